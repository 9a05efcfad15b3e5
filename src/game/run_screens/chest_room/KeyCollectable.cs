namespace Grumbleton.RunScreens;

/// <summary>A key on the course. Every classic section has one, which hides itself unless it is due.</summary>
public sealed class KeyCollectable : Component
{
    public Speaker audioSource = null!;
    public Shape collider = null!;
    public Node particleGetKey = null!;
    public Node particleGlow = null!;
    public Animator anim = null!;

    private bool _collected;

    /// <summary>Puts a collected key back on the course.</summary>
    public KeyCollectable Init(Node parent, Vector3 position)
    {
        _collected = false;
        collider.Enabled = true;
        anim.Play("KeyIdle");
        Node.SetParent(parent);
        Node.Position = position;
        return this;
    }

    public void DoCollect()
    {
        if (_collected)
            return;
        _collected = true;
        HapticManager.instance.Vibrate(VibrationPreset.MediumImpact);
        audioSource.Play();
        particleGlow.SetActive(false);
        particleGetKey.SetActive(true);
        collider.Enabled = false;
        ChestRoomKeysManager.Instance.ComputeKeyCollected(QvPlayerData.levelIndex);
        anim.SetTrigger("Collect");
    }

    protected override void OnStart()
    {
        particleGlow.SetActive(true);
        if (QvGameManager.isSurvival || !ChestRoomKeysManager.Instance.ShouldSpawnKey(QvPlayerData.levelIndex))
            Node.SetActive(false);
    }

    protected override void OnDisabled() => particleGetKey.SetActive(false);

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase == ContactPhase.Began && other.Node.GetInParent<GuyController>() is { IsGood: true })
            DoCollect();
    }
}
