/*
 * Invokes its authored calls when a guy treads on it, then greys its mesh and sinks to a fixed
 * world height.
 */
namespace Grumbleton.Level;

/// <summary>A button in the floor that a guy treads in, once.</summary>
public sealed class Switch : Component
{
    private const float SunkZ = 0.199f;
    private const float SinkSeconds = 0.5f;

    [Authored]
    private Calls _onSwitchTriggered = new();

    [Authored]
    private Color _disabledColor = new(0.5f, 0.5f, 0.5f);

    [Authored]
    private CircleShape _collider2D = null!;

    [Authored]
    private MeshView _mesh = null!;

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase != ContactPhase.Began || other.Node.Layer != LayerNumber.Guy)
            return;
        _onSwitchTriggered.Invoke(Node);
        // This takes the place of a flag: with the shape off, the guys who follow cannot set off
        // the calls again.
        _collider2D.Enabled = false;
        _mesh.tint = _disabledColor;
        Node.MoveTo(Node.Position.WithZ(SunkZ), SinkSeconds);
    }
}
