namespace Grumbleton.Level;

/// <summary>Hangs a decoration under the terrain's node, so that it is cleared with the sand.</summary>
public sealed class EdgeScript : Component
{
    protected override void OnStart() => Node.SetParent(WorldObject.instance.bushParentNode);
}
