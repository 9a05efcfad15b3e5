namespace Grumbleton.Services;

/// <summary>A number that is read from the store on request and written through at every change.</summary>
internal sealed class StoredInt(string key)
{
    private int _value;

    public int Value
    {
        get => _value;
        set => Store.SetInt(key, _value = value);
    }

    /// <summary>A stored value outside the range is read as its nearer end; the value for an absent key stands as given.</summary>
    public void Load(int whenAbsent = 0, int min = int.MinValue, int max = int.MaxValue) =>
        _value = Store.Has(key) ? Store.GetInt(key, whenAbsent, min, max) : whenAbsent;
}
