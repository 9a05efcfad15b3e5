namespace Grumbleton.Foundation;

/// <summary>Makes its node's shape a trigger, and reports the guys that enter it on any floor.</summary>
public sealed class Trigger2DListener : Component
{
    public event Action<Shape>? Entered;

    protected override void OnWake() => Node.Require<Shape>().IsTrigger = true;

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (
            phase == ContactPhase.Began
            && other.Node.Layer is LayerNumber.Guy or LayerNumber.GuyFloor1 or LayerNumber.GuyFloor2
        )
            Entered?.Invoke(other);
    }
}
