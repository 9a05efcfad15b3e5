/*
 * Advances a phase each frame and maps its sine from -1..1 to 0..1, so a phase of 0 puts the
 * target halfway between the two positions.
 */
namespace Grumbleton.Foundation;

/// <summary>Swings a node between two local positions.</summary>
public sealed class MoveSinus : Component
{
    /// <summary>Radians a second.</summary>
    public float speed = 10f;
    public Vector3 minPosition;
    public Vector3 maxPosition = Vector3.UnitY;
    public Node? target;
    public float progress;

    protected override void OnFrame()
    {
        progress += speed * Clock.Delta;
        if (target != null)
            target.LocalPosition = Vector3.Lerp(minPosition, maxPosition, 0.5f + 0.5f * MathF.Sin(progress));
    }
}
