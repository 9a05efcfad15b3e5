namespace Grumbleton.Foundation;

/// <summary>An asset that saves refer to.</summary>
public abstract class UniqueDataAsset : Asset
{
    /// <summary>A key in the save: never rename one.</summary>
    public string Uid = "";

    protected override void OnLoaded()
    {
        if (Uid.Length == 0)
            throw new FormatException("Uid must be set");
    }
}
