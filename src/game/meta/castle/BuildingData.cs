namespace Grumbleton.Meta;

/// <summary>A building of the castle, as the save knows it.</summary>
public sealed class BuildingData : Asset
{
    /// <summary>A key in the save: never rename one.</summary>
    public string Uid = "";
}
