namespace Grumbleton.Level;

/// <summary>A rectangular clearing in the sand, with a trigger of the same size and angle.</summary>
public sealed class BoxEngageZone : BoxClipper
{
    [Authored]
    private BoxShape? _trigger;

    protected override void OnWake()
    {
        if (_trigger is null)
        {
            Log.Warning("Assign a valid trigger collider.");
            return;
        }
        (Node.LocalScale, Node.Angles) = (Vector3.One, new(0f, 0f, Rotation));
        _trigger.size = new(Width, Height);
    }
}
