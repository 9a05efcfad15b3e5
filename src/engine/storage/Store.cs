using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grumbleton.Engine;

/// <summary>The player's key-value store. All changes of one frame reach the disk in one write, within a second.</summary>
public static class Store
{
    private const int FramesToWrite = 30;

    private static readonly HashSet<string> _mistyped = [];
    private static JsonObject? _values;
    private static StoreFile? _file;
    private static Task<bool>? _writing;
    private static int? _changedAtFrame;
    private static bool _isInDoubt;
    private static bool _toldOfPrevious;

    /// <summary>Raised once, on the main thread, when the first write fails.</summary>
    public static event Action? WriteFailed;

    /// <summary>Raised when a key of the wrong type is first kept aside. A copy kept at an earlier start is not told again.</summary>
    public static event Action? ValueSetAside;

    public static bool CannotWrite { get; private set; }

    /// <summary>The file was damaged or gone at the start, so the values are an earlier copy's, or none.</summary>
    public static bool LatestWasLost => _file is { LatestWasLost: true };

    private static JsonObject Values => _values ??= [];

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    /// <summary>A stored number outside the range is read as its nearer end, so that no sum made of it wraps round.</summary>
    public static int GetInt(string key, int fallback, int min, int max) => Math.Clamp(Get(key, fallback), min, max);

    /// <summary>As the whole-number form; a value that is not finite reads as the fallback.</summary>
    public static float GetFloat(string key, float fallback, float min, float max) =>
        Get(key, fallback) is var stored && float.IsFinite(stored) ? Math.Clamp(stored, min, max) : fallback;

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            _changedAtFrame ??= Clock.Frame;
    }

    public static void DeleteAll()
    {
        Values.Clear();
        _changedAtFrame ??= Clock.Frame;
    }

    /// <summary>Writes now and waits for the disk. False when changes remain unwritten.</summary>
    public static bool Flush()
    {
        FinishWrite();
        if (_changedAtFrame is not null)
            BeginWrite();
        FinishWrite();
        return _changedAtFrame is null;
    }

    internal static void Open(string folder)
    {
        _file = new StoreFile(folder);
        _values = _file.Read();

        // A write that fails at once tells the player before he has anything to lose.
        _isInDoubt = !_file.LooksWritable();
        if (_isInDoubt)
            _changedAtFrame = Clock.Frame;
    }

    internal static void Tick()
    {
        if (_isInDoubt)
        {
            _isInDoubt = false;
            Flush();
        }
        if (_writing is { IsCompleted: true })
            FinishWrite();
        if (_writing is null && Clock.Frame - _changedAtFrame >= FramesToWrite)
            BeginWrite();
    }

    private static T Get<T>(string key, T fallback)
    {
        if (!Values.TryGetPropertyValue(key, out var stored))
            return fallback;
        if (stored is JsonValue value && value.TryGetValue(out T? typed))
            return typed!;
        if (_mistyped.Add(key))
        {
            // The key is likely to be written soon, and a person may still want what it held.
            string aside = SafeFile.UnreadableName(
                key,
                name => Has(name) && !JsonNode.DeepEquals(Values[name], stored)
            );
            bool isNew = !Has(aside);
            Values[aside] = stored?.DeepClone();
            Log.Warning($"store.json: \"{key}\" has the wrong type; it is kept as \"{aside}\"");
            if (!isNew)
                return fallback;
            _changedAtFrame ??= Clock.Frame;
            Log.Guard(ValueSetAside);
        }
        return fallback;
    }

    private static void Set<T>(string key, T value)
    {
        if (
            Values[key] is JsonValue old
            && old.TryGetValue(out T? same)
            && EqualityComparer<T>.Default.Equals(same, value)
        )
            return;
        Values[key] = JsonValue.Create(value);
        _changedAtFrame ??= Clock.Frame;
    }

    private static void BeginWrite()
    {
        var json = new MemoryStream();
        using (var writer = new Utf8JsonWriter(json, new() { Indented = true }))
            Values.WriteTo(writer);
        var file = _file!;
        _changedAtFrame = null;
        _writing = Task.Run(() => file.TryWrite(json.ToArray()));
    }

    private static void FinishWrite()
    {
        bool written = _writing?.Result ?? true;
        _writing = null;
        if (_file is { KeepsPrevious: false } && !_toldOfPrevious)
        {
            _toldOfPrevious = true;
            Log.Warning($"{_file.PreviousName} cannot be written, so the saves go on without a copy of the last one");
        }
        if (written)
            return;
        _changedAtFrame = Clock.Frame;
        if (CannotWrite)
            return;
        CannotWrite = true;
        Log.Warning($"{Host.Current.DataFolder} cannot be written, so progress is not being saved");
        Log.Guard(WriteFailed);
    }
}
