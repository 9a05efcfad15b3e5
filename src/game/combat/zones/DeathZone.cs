namespace Grumbleton.Combat;

/// <summary>Kills the guys who step in. Those on an upper floor pass over it.</summary>
public sealed class DeathZone : Component
{
    [Authored]
    private BoxShape _trigger = null!;

    [Authored]
    private bool _alsoKillBadGuys;

    protected override void OnWake() => _trigger.IsTrigger = true;

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        int layer = other.Node.Layer;
        if (
            phase == ContactPhase.Began
            && (layer == LayerNumber.Guy || (_alsoKillBadGuys && layer == LayerNumber.BadGuy))
        )
        {
            Node.Get<PropSound>()?.Play();
            GuyPoolManager.Instance.GetGuyForCollider(other)?.Die(true);
        }
    }
}
