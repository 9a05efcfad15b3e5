namespace Grumbleton.Combat;

/// <summary>Samples a guy's motion for the parts of his body, and gives them a time of his own so that no two keep step.</summary>
public sealed class GuyAnimator : Component
{
    [Authored]
    private float _animationsMaxDelay = 1f;

    [Authored]
    private float _animationsDuration = 0.25f;

    private Body _rb = null!;
    private float _delay;
    private Vector3 _previousPos;

    // A crowd's parts are called directly: a delegate with several targets costs more than the swing itself.
    private readonly List<GaitPart> _parts = [];

    /// <summary>Seconds for half a swing: a whole stride takes twice as long.</summary>
    public float Duration => _animationsDuration;
    public Vector2 Velocity { get; set; }
    public float VelocityMagnitude { get; set; }
    public float VelocitySqrMagnitude { get; set; }

    /// <summary>The square of the distance covered in the last physics step.</summary>
    public float DeltaPos { get; set; }
    public bool IsMoving => VelocityMagnitude > 0.01f;

    /// <summary>While false, the limbs keep their pose, though each still draws its dice as if it had swung.</summary>
    public bool LimbsSeen { get; set; } = true;

    public void UpdateRigidbodyInfo() => Sample(_rb.Velocity);

    /// <summary>Twice the size, so half the pace.</summary>
    public void UpdateRigidbodyInfoForLargeKnight() => Sample(_rb.Velocity / 2f);

    public void UpdateAnimation()
    {
        float time = Clock.Time - _delay;
        // A part may leave as another swings; it then misses one update at most.
        for (int i = 0; i < _parts.Count; i++)
            _parts[i].OnUpdate(time);
    }

    internal void Join(GaitPart part) => _parts.Add(part);

    internal void Leave(GaitPart part) => _parts.Remove(part);

    protected override void OnWake()
    {
        _rb = Node.Require<Body>();
        _delay = Dice.Range(0f, _animationsMaxDelay);
        _previousPos = Node.Position;
    }

    protected override void OnDisabled() => (Velocity, VelocityMagnitude, VelocitySqrMagnitude) = (default, 0f, 0f);

    private void Sample(Vector2 velocity)
    {
        var position = Node.Position;
        DeltaPos = Vector3.DistanceSquared(position, _previousPos);
        _previousPos = position;
        Velocity = velocity;
        VelocitySqrMagnitude = velocity.LengthSquared();
        VelocityMagnitude = MathF.Sqrt(VelocitySqrMagnitude);
    }
}
