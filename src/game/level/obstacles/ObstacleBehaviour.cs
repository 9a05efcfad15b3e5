namespace Grumbleton.Level;

/// <summary>One thing that an <see cref="InteractableObstacle"/> does. Switched off, it stops moving but still feels touches.</summary>
public abstract class ObstacleBehaviour : Component
{
    [Authored]
    private bool _disableOnGuyTouch = true;

    public InteractableObstacle Obstacle => field ??= Node.Require<InteractableObstacle>();

    public void Init()
    {
        Enabled = true;
        Obstacle.Body.Pinned = false;
        OnInit();
    }

    public void GuyTouch(GuyController guy)
    {
        Enabled = !_disableOnGuyTouch;
        OnGuyTouch(guy);
    }

    protected virtual void OnInit() { }

    protected virtual void OnGuyTouch(GuyController guy) { }

    protected override void OnEnabled()
    {
        Obstacle.OnInit -= Init;
        Obstacle.OnInit += Init;
        Obstacle.OnGuyTouch -= GuyTouch;
        Obstacle.OnGuyTouch += GuyTouch;
    }
}

/// <summary>Throws a guy away from its centre.</summary>
public sealed class ObstacleAddForce : ObstacleBehaviour
{
    /// <summary>Speed for each unit of distance from the centre.</summary>
    public float force = 25f;

    protected override void OnGuyTouch(GuyController guy) =>
        guy.Rigidbody.Velocity = (guy.Node.Position - Node.Position).XY * force;
}

public sealed class ObstacleKiller : ObstacleBehaviour
{
    protected override void OnGuyTouch(GuyController guy)
    {
        // The contact ends with the guy, so a sound that waited for it would never play.
        Node.Get<PropSound>()?.Play();
        guy.Die(sound: true);
    }
}
