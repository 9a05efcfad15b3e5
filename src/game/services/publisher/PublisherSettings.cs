/*
 * Holds the values that LocalPublisher answers with: the field defaults, with the JSON file laid
 * over them when it exists. SettingsOverlay finds fields by reflection, so the name of a public
 * field here is also its key in the file. Remote records stay as raw JSON until GetRemote lays the
 * entry named after the record's type over the record it is given.
 */
using System.Text.Json;

namespace Grumbleton.Services;

/// <summary>The optional <c>settings.json</c>. It is read once and never written.</summary>
internal sealed class PublisherSettings
{
    public const string FileName = "settings.json";

    public string cohort = "";
    public string language = "";
    public bool online = true;
    public bool development;
    public bool tester;
    public bool regional;
    public bool consent;
    public Adverts ads = new();
    public Dictionary<string, JsonElement> remote = [];

    /// <summary>
    /// Shared by Read and GetRemote, because the overlay remembers which names it has already
    /// warned about.
    /// </summary>
    private readonly SettingsOverlay _overlay;

    private PublisherSettings(string path) => _overlay = new(path);

    public static PublisherSettings Read(string path)
    {
        var settings = new PublisherSettings(path);
        if (!File.Exists(path))
            return settings;
        try
        {
            // People write this file by hand.
            var lenient = new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            };
            using var document = JsonDocument.Parse(File.ReadAllText(path), lenient);
            // Parsing has finished by now, so malformed JSON leaves the defaults untouched.
            settings._overlay.Apply(document.RootElement, settings, "");
        }
        catch (Exception failure)
            when (failure is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"{path} cannot be read, so the default settings apply: {failure.Message}");
            Notices.Show(Notices.LostSettings);
        }
        return settings;
    }

    /// <summary>Lays this file's fields of the record over it.</summary>
    public T GetRemote<T>(T record)
        where T : RemoteRecord
    {
        if (remote.TryGetValue(typeof(T).Name, out var fields))
            _overlay.Apply(fields, record, $"remote.{typeof(T).Name}.");
        return record;
    }

    /// <summary>
    /// Being a nested class is what makes SettingsOverlay fill this field by field and not replace
    /// it whole.
    /// </summary>
    public sealed class Adverts
    {
        public AdvertMode rewarded = AdvertMode.Card;
        public AdvertMode interstitial = AdvertMode.Instant;
    }
}
