namespace Grumbleton.Services;

/// <summary>The rules of a row that has arrows.</summary>
/// <param name="Count">How many indexes there are.</param>
/// <param name="Default">The index that the row follows while it is not changed.</param>
internal sealed record AdminChoice(AdminButtonScript Row, int Count, Func<int> Default, Func<int, string> Caption)
{
    /// <summary>Runs on from the last index to the first, where other rows stop.</summary>
    public bool Wraps { get; init; }

    /// <summary>Shown in place of the caption while the row is not changed.</summary>
    public string? DefaultCaption { get; init; }
    public Func<int, float>? Value { get; init; }

    public void Select(int index)
    {
        Row.index = index;
        Row.value = Value?.Invoke(index) ?? 0f;
        Row.label.text = (Row.changed ? null : DefaultCaption) ?? Caption(index);
    }

    public void Step(int by)
    {
        Row.changed = true;
        Select(Wraps ? (Row.index + Count + by) % Count : Math.Clamp(Row.index + by, 0, Count - 1));
    }

    public void Refresh() => Select(Row.changed ? Row.index : Default());

    /// <summary>The store is a text file, and anything may be in it.</summary>
    public void DropIfOutOfRange() => Row.changed &= Row.index >= 0 && Row.index < Count;
}
