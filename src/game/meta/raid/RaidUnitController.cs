namespace Grumbleton.Meta;

/// <summary>A unit that runs to a building and leaps onto it.</summary>
public sealed class RaidUnitController : Component
{
    /// <summary>The squared distance from which it leaps.</summary>
    public const float AttackDistance = 1.5f;

    /// <summary>Needs drag, or the unit can circle its target for ever.</summary>
    public Body rb = null!;

    /// <summary>The strength of the push.</summary>
    public float speed;
    public Node rotationRoot = null!;

    private bool _isOnTarget;
    private Vector3 _lastPos;

    public event Action<RaidUnitController>? OnSpawned;
    public event Action<RaidUnitController>? OnComplete;

    public static Vector2 DefaultDir => Vector2.UnitY;
    public Node Target { get; private set; } = null!;

    public void Init(Node target)
    {
        Target = target;
        rb.force = speed * DefaultDir;
        _isOnTarget = false;
        _lastPos = Node.Position;
        OnSpawned?.Invoke(this);
    }

    protected override void OnFrame()
    {
        if (_isOnTarget || Target == null)
            return;
        var way = (Target.Position - Node.Position).XY;
        rb.force = way.Normalized * speed;
        UpdateRotation();
        if (way.LengthSquared() < AttackDistance)
            OnTargetReached();
    }

    private void UpdateRotation()
    {
        RaiderMotion.Turn(rotationRoot, Node.Position - _lastPos, rb.Velocity);
        _lastPos = Node.Position;
    }

    private void OnTargetReached()
    {
        _isOnTarget = true;
        RaiderMotion.Leap(Node, Target, OnAttackComplete);
    }

    private void OnAttackComplete() => OnComplete?.Invoke(this);
}
