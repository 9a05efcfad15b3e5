namespace Grumbleton.Level;

/// <summary>The nodes that a level's objects are placed under, so that it is cleared by destroying children.</summary>
public sealed class WorldObject : Component
{
    public static WorldObject instance = null!;

    public Node guysParentNode = null!;

    /// <summary>Terrain pieces, bushes and effects.</summary>
    public Node bushParentNode = null!;
    public Node sectionParentNode = null!;

    protected override void OnWake() => instance = this;
}

/// <summary>Moves its node into the world, where it outlives the level.</summary>
public sealed class WorldParentScript : Component
{
    protected override void OnStart() => Node.SetParent(WorldObject.instance.Node);
}
