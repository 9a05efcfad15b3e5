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
    /// <returns>False when an earlier start already kept this copy.</returns>
    public abstract bool SetAside();

    protected abstract void OnSave(string text);
    protected abstract bool OnTryLoad(out string text);
    protected abstract void OnClear();
}
