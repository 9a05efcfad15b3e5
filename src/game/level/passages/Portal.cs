/*
 * Reports each good guy who enters through PortalEntered and leaves the carrying to the
 * subscriber, which calls PlayEffects in return.
 */
namespace Grumbleton.Level;

/// <summary>One end of a <see cref="PortalSet"/>.</summary>
public sealed class Portal : Component
{
    private Vector3 _scale;

    public event Action<Portal, GuyController>? PortalEntered;

    public Vector3 Position => Node.Position;

    public void PlayEffects()
    {
        // A pop still running is left to finish, so a crowd streaming through does not restart it
        // or the sound for each guy.
        if (Tweens.AnyOn(Node))
            return;
        Node.LocalScale = _scale * 1.25f;
        Node.ScaleTo(_scale, 0.3f);
        Node.Get<PropSound>()?.Play();
    }

    protected override void OnWake() => _scale = Node.LocalScale;

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase == ContactPhase.Began && GuyPoolManager.Instance.GetGuyForCollider(other) is { IsGood: true } guy)
            PortalEntered?.Invoke(this, guy);
    }
}
