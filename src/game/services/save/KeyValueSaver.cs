namespace Grumbleton.Services;

/// <summary>Keeps the save in the store, where it reaches the disk together with the level mode's coins.</summary>
[AssetFile(".keysaver.yaml")]
public sealed class KeyValueSaver : Saver
{
    public string saveKey = "";

    public override string Location => $"\"{saveKey}\" in store.json";

    public override bool SetAside()
    {
        // A copy from an earlier start is reused, or every start would add one.
        var text = Store.GetString(saveKey, "");
        var aside = SafeFile.UnreadableName(saveKey, key => Store.Has(key) && Store.GetString(key, "") != text);
        bool isNew = !Store.Has(aside);
        Store.SetString(aside, text);
        return isNew;
    }

    protected override void OnSave(string text) => Store.SetString(saveKey, text);

    protected override bool OnTryLoad(out string text)
    {
        // The store itself reports and keeps a value that is not a text.
        text = Store.GetString(saveKey, "");
        return text.Length > 0;
    }

    protected override void OnClear() => Store.Delete(saveKey);
}
