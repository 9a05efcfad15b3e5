// PENDING
namespace Grumbleton.Level;

/// <summary>A hole in the course. Its trigger is tagged "Hole".</summary>
public sealed class HoleScript : Component
{
    /// <summary>None for a box-shaped hole.</summary>
    public CircleShape? circle;
    public Emitter? party;

    /// <summary>Seconds from entering to death.</summary>
    public float deathDelay = 3f;
}
