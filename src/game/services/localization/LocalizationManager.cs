/*
 * Chooses one language from the device's locale and serves texts in it through a static lookup.
 * The first manager to wake becomes the instance that GetLocalizedValue reads, and a later one
 * switches its own node off. A language that the fonts cannot draw is replaced by English.
 */
namespace Grumbleton.Services;

/// <summary>Fixes the language when it wakes and looks texts up in it.</summary>
public sealed class LocalizationManager : Component
{
    public static LocalizationManager? instance;

    public string language { get; private set; } = "en";

    public static string GetCurrentDeviceLanguageCode() => Locale.Parse(Publisher.Sdk.Language).LanguageCode;

    /// <summary>Falls back on the row's English, then on the default. Without a row nothing is upper-cased.</summary>
    public static string GetLocalizedValue(string key, string? defaultEnglish = null, bool upperCase = false)
    {
        if (key.Length == 0)
        {
            Log.Error("LocalizationManager GetLocalizedValue empty key");
            return "";
        }
        if (instance == null)
        {
            Log.Error("LocalizationManager is null");
            return "";
        }

        // Without a default, a missing text shows its key: "play" becomes "!play!".
        defaultEnglish ??= $"!{key}!";
        if (LocalDB.instance!.GetLocalizationForKey(key) is not { } row)
            return defaultEnglish;

        var value = row.In(instance.language);
        if (string.IsNullOrEmpty(value))
            value = string.IsNullOrEmpty(row.en) ? defaultEnglish : row.en;
        return upperCase ? value.ToUpperInvariant() : value;
    }

    protected override void OnWake()
    {
        if (instance == null)
            instance = this;
        else
            Node.SetActive(false);

        // For a language other than English, CanDraw reads LocalDB.instance, which must be set by
        // then.
        language = GetCurrentDeviceLanguageCode();
        if (language != "en" && !CanDraw(language))
        {
            Log.Warning($"No installed font can draw the language \"{language}\", so the game is shown in English");
            language = "en";
        }
        Log.Info("•••Current Language:" + language);
    }

    /// <summary>
    /// Joins the distinct characters of the language's texts into one string, so the fonts are
    /// asked once. A row without a text adds nothing.
    /// </summary>
    private static bool CanDraw(string code) =>
        Fonts.CanDraw(string.Concat(LocalDB.instance!.Texts.SelectMany(row => row.In(code) ?? "").Distinct()));
}
