/*
 * Decides whether a key stands on the course and counts it when a guy takes it. OnStart hides the
 * node in survival or when ChestRoomKeysManager says the level has no key due. Otherwise an
 * overlap leads to DoCollect, which reports the current level to that manager and plays the
 * feedback. _collected holds from the first pickup until Init clears it.
 */
namespace Grumbleton.RunScreens;

/// <summary>A key on the course. Every classic section has one, which hides itself unless it is due.</summary>
public sealed class KeyCollectable : Component
{
    private const string COLLECT_TRIGGER = "Collect";
    private const string IDLE_ANIMATION = "KeyIdle";

    public Speaker audioSource = null!;
    public Shape Collider = null!;
    public Node ParticleGetKey = null!;
    public Node ParticleGlow = null!;
    public Animator Anim = null!;

    private bool _collected;

    /// <summary>Puts a collected key back on the course.</summary>
    public KeyCollectable Init(Node parent, Vector3 position)
    {
        _collected = false;
        Collider.Enabled = true;
        Anim.Play(IDLE_ANIMATION);
        Node.SetParent(parent);
        Node.Position = position;
        return this;
    }

    public void DoCollect()
    {
        // Several guys can touch the key before it is gone; without this latch each contact would
        // report another key.
        if (_collected)
            return;
        _collected = true;
        HapticManager.instance.Vibrate(VibrationPreset.MediumImpact);
        audioSource.Play();
        ParticleGlow.SetActive(false);
        ParticleGetKey.SetActive(true);
        Collider.Enabled = false;
        ChestRoomKeysManager.Instance.ComputeKeyCollected(QvPlayerData.levelIndex);
        Anim.SetTrigger(COLLECT_TRIGGER);
    }

    protected override void OnStart()
    {
        ParticleGlow.SetActive(true);
        if (QvGameManager.isSurvival || !ChestRoomKeysManager.Instance.ShouldSpawnKey(QvPlayerData.levelIndex))
            Node.SetActive(false);
    }

    protected override void OnDisabled() => ParticleGetKey.SetActive(false);

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        // The pattern also fails on null, so shapes without a GuyController above them are
        // ignored.
        if (phase == ContactPhase.Began && other.Node.GetInParent<GuyController>() is { IsGood: true })
            DoCollect();
    }
}
