namespace Grumbleton.Level;

/// <summary>A hole in the course: a unit shape, sized by its node's scale and tagged "Hole".</summary>
public sealed class HoleScript : Component
{
    /// <summary>A guy may brush this far over the rim without falling.</summary>
    private const float SafeRim = 0.15f;

    public CircleShape? circle;
    public BoxShape? box;
    public Emitter? party;

    /// <summary>Seconds from entering to death.</summary>
    public float deathDelay = 3f;

    protected override void OnStart()
    {
        var scale = Node.LocalScale.XY;
        if (circle is not null)
        {
            circle.radius = 0.5f - SafeRim / scale.X;
            circle.Rebuild();
        }
        else if (box is not null)
        {
            box.size = Vector2.One - new Vector2(2f * SafeRim) / scale;
            box.Rebuild();
        }
    }
}
