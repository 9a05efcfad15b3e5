namespace Grumbleton.Combat;

/// <summary>A round clearing in the sand, with a trigger of the same radius.</summary>
public sealed class CircleEngageZone : CircleClipper
{
    [Authored]
    private CircleShape? _trigger;

    protected override void OnWake()
    {
        if (_trigger is null)
        {
            Log.Warning("Assign a valid trigger collider.");
            return;
        }
        (Node.LocalScale, Node.LocalRotation) = (Vector3.One, Quaternion.Identity);
        _trigger.radius = Radius;
    }
}
