using System.Globalization;

namespace Grumbleton.Engine;

public sealed class ContentException(string message) : Exception(message);

/// <summary>A type with a written form of its own.</summary>
public interface IAuthoredValue<out T>
{
    static abstract T Read(ContentValue value);
}

/// <summary>A scalar, a list or a mapping from a content file, which remembers where it was written.</summary>
public sealed record ContentValue(string File, int Line, string Field)
{
    public string? Scalar { get; init; }
    public IReadOnlyList<ContentValue>? Items { get; init; }
    public OrderedDictionary<string, ContentValue>? Entries { get; init; }
    public bool IsNull => Scalar is null && Items is null && Entries is null;

    public string Text => Scalar ?? throw Error("expected a single value");
    public float Number =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw Error($"\"{Text}\" is not a number");
    public bool Flag => bool.TryParse(Text, out bool flag) ? flag : throw Error($"\"{Text}\" is not true or false");
    public OrderedDictionary<string, ContentValue> Mapping =>
        Entries ?? (IsNull ? [] : throw Error("expected a mapping"));

    public ContentValue? this[string key] => Entries?.GetValueOrDefault(key);

    /// <summary>A single value counts as a list of one.</summary>
    public IReadOnlyList<ContentValue> AsList() => Items ?? (IsNull ? [] : [this]);

    /// <summary>Reads the value as a field of that type would be.</summary>
    public T As<T>() => (T)FieldBinder.Read(typeof(T), this, null)!;

    public ContentValue Without(params string[] keys) =>
        this with
        {
            Entries = new(Mapping.Where(entry => !keys.Contains(entry.Key))),
        };

    public ContentException Error(string problem) =>
        new($"{File}:{Line}: {(Field == "" ? "" : Field + ": ")}{problem}");
}
