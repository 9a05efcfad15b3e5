namespace Grumbleton.Meta;

/// <summary>The place where one building may stand.</summary>
public sealed class BuildingSlot : Component
{
    public BuildingData BuildingData = null!;

    /// <summary>Shown while nothing is built. A direct child, with the shape that takes the tap.</summary>
    public Node EmptySlot = null!;
    public Node LevelAnchor = null!;
}
