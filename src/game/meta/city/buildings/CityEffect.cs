namespace Grumbleton.Meta;

/// <summary>A puff over a cell, which clears itself away.</summary>
public sealed class CityEffect : Component
{
    protected override void OnStart() => CallLater(Node.Destroy, 3f);

    // Left in the scene, it would play again on the next visit.
    protected override void OnDisabled() => Node.Destroy();
}
