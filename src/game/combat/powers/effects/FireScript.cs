namespace Grumbleton.Combat;

/// <summary>A flame on a good guy's weapon. For five seconds it burns the enemies that it touches, and each of them heals him.</summary>
public sealed class FireScript : Component
{
    private const float FullScale = 2f;
    private const float SmallestScale = 0.01f;
    private const float HoldSeconds = 3f;

    // Shares of full health, in each physics step.
    private const float HealShare = 0.05f;
    private const float BurnShare = 0.1f;

    public Speaker audioSource = null!;

    /// <summary>Before the scale of the flame and of its bearer.</summary>
    public float radius = 0.75f;

    private readonly List<Shape> _touched = [];
    private GuyController? _guy;

    public void Init(GuyController goodGuy)
    {
        var body = goodGuy.currentAppearance;
        Node.SetParent(body.ActiveWeapon?.Node ?? body.Node, keepWorldPose: false);
        Node.LocalPosition = Vector3.UnitZ;
        _guy = goodGuy;
        StartRoutine(Grow_CR());
    }

    protected override void OnPhysicsStep()
    {
        if (_guy is not { IsDead: false } bearer)
            return;
        Physics.Overlap(Node.Position.XY, radius * Node.WorldScale.X, LayerSet.Of(LayerNumber.BadGuy), _touched);
        foreach (var shape in _touched)
        {
            if (GuyPoolManager.Instance.GetGuyForCollider(shape) is not { IsGood: false } enemy)
                continue;
            bearer.Heal(HealShare);
            enemy.Burn(BurnShare);
        }
    }

    // A flame rises however the weapon swings.
    protected override void AfterFrame() => Node.Rotation = Quaternion.Identity;

    // Also when the body goes back to its pool, where the flame would wait for the next guy to wear it.
    protected override void OnDisabled()
    {
        if (_guy != null && PowerManager.Instance != null)
            PowerManager.Instance.PowerDone(_guy);
        _guy = null;
        Node.Destroy();
    }

    private IEnumerator<Wait> Grow_CR()
    {
        audioSource.Play();
        for (float t = 0f; t < 1f; t += Clock.PhysicsStep)
        {
            Node.LocalScale = new(QvLerp.EaseInCubic(SmallestScale, FullScale, t, 1f));
            audioSource.volume = QvLerp.EaseInOutCubic(0f, 1f, t, 1f);
            yield return Wait.PhysicsStep;
        }
        yield return Wait.Seconds(HoldSeconds);
        for (float t = 0f; t < 1f; t += Clock.PhysicsStep)
        {
            Node.LocalScale = new(QvLerp.EaseOutCubic(FullScale, SmallestScale, t, 1f));
            audioSource.volume = QvLerp.EaseInOutCubic(1f, 0f, t, 1f);
            yield return Wait.PhysicsStep;
        }
        Node.Destroy();
    }
}
