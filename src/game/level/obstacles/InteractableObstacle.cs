namespace Grumbleton.Level;

/// <summary>A solid obstacle whose behaviours, beside it on the node, hear of its resets and of the guys that touch it.</summary>
public sealed class InteractableObstacle : Component, IInitializable
{
    public event Action OnInit = () => { };
    public event Action<GuyController> OnGuyTouch = _ => { };

    public Body Body => field ??= Node.Require<Body>();

    public void Init() => OnInit();

    protected override void OnWake() => Body.kinematic = true;

    protected override void OnStart() => OnInit();

    protected override void OnContact(ContactPhase phase, in Contact contact)
    {
        var other = contact.Other.Node;
        if (phase == ContactPhase.Began && other.Layer == LayerNumber.Guy && other.Get<GuyController>() is { } guy)
            OnGuyTouch(guy);
    }
}
