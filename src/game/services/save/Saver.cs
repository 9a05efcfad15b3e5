namespace Grumbleton.Services;

/// <summary>A place that holds the text of one save.</summary>
public abstract class Saver : Asset
{
    /// <summary>The place, as a message names it.</summary>
    public abstract string Location { get; }

    public void Save(string text) => OnSave(text);

    public bool TryLoad(out string text) => OnTryLoad(out text);

    public void Clear() => OnClear();

    /// <summary>Copies an unreadable save to where the next write will not touch it.</summary>
    public abstract void SetAside();

    protected abstract void OnSave(string text);
    protected abstract bool OnTryLoad(out string text);
    protected abstract void OnClear();
}
