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

    public void Load(int whenAbsent = 0) => _value = Store.GetInt(key, whenAbsent);
}
