/*
 * Counts from loading through idle to walking in two physics steps, then pushes its body along the
 * node's up axis in each step that finds it slower than walkSpeed.
 */
namespace Grumbleton.Level;

/// <summary>A heavy beast that plods along its up axis, and shoves harder whenever it is slowed.</summary>
public sealed class BullScript : Component
{
    public enum BullState
    {
        loading,
        idle,
        walking,
        sleeping,
    }

    public const float walkSpeed = 1.2f;
    private const float Shove = 105f;

    [Runtime]
    public BullState state;

    private Body rbody = null!;
    private Vector3 walkDir;

    protected override void OnWake() => (rbody, walkDir) = (Node.Require<Body>(), Node.Up);

    protected override void OnPhysicsStep()
    {
        // Relies on the order of the enum: sleeping comes after walking, so it neither counts up
        // nor pushes.
        if (state < BullState.walking)
            state++;
        else if (state == BullState.walking && rbody.Velocity.Length() < walkSpeed)
        {
            // Read afresh, so a bull that was knocked round pushes towards where it now faces.
            walkDir = Node.Up;
            rbody.AddImpulse(walkDir.XY.Normalized * Shove * Clock.Delta);
        }
    }
}
