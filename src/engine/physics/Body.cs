using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Grumbleton.Engine;

/// <summary>Lets physics move its node in the x-y plane, together with the shapes on and below it.</summary>
public sealed class Body : Component, IEnrolled
{
    // The library's own kinematic bodies meet no still triggers, so ours are merely too heavy to be pushed.
    private const float ImmovableMass = 1e7f;

    /// <summary>Moves only by its own velocity or by its node, and pushes all that it meets.</summary>
    public bool kinematic;

    /// <summary>Acts in every step.</summary>
    public Vector2 force;
    public float drag;
    public float spinDrag;

    [Authored]
    private float _mass = 1f;

    [Authored]
    private bool _lockRotation;

    private Vector2? _moveTo;
    private float? _turnTo;
    private bool _isCarried;
    private bool _wasKinematic;
    private Vector2 _steppedFrom;
    private Vector2 _steppedAt;
    private Vector2 _shownAt;
    private float _shownAngle;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>Zero again after the body has been deactivated.</summary>
    public Vector2 Velocity
    {
        get => Solver.LinearVelocity.FromSolver();
        set
        {
            ApplyKind();
            Solver.LinearVelocity = value.ToSolver();
        }
    }

    /// <summary>A pinned body ignores <see cref="MoveTo"/> and <see cref="TurnTo"/>.</summary>
    public bool Pinned { get; set; }

    /// <summary>Anticlockwise, and not wrapped.</summary>
    public float Degrees
    {
        get
        {
            FollowNode();
            return Solver.Rotation / Maths.DegToRad;
        }
    }

    int IEnrolled.Slot { get; set; }

    internal SolverBody Solver { get; } = new() { BodyType = BodyType.Dynamic, SleepingAllowed = false };

    private bool IsStill => kinematic && !_isCarried && _steppedAt == Vector2.Zero;
    private float NodeAngle => _lockRotation ? 0f : Physics.AngleOf(Node);

    public void AddImpulse(Vector2 impulse) => Velocity += kinematic ? Vector2.Zero : impulse / _mass;

    /// <summary>Takes a kinematic body there during the next step, pushing whatever is in the way.</summary>
    public void MoveTo(Vector2 place) => _moveTo = Pinned ? null : place;

    /// <inheritdoc cref="MoveTo"/>
    public void TurnTo(float degrees) => _turnTo = Pinned ? null : degrees * Maths.DegToRad;

    /// <summary>The library works the mass out anew whenever a body's shapes change.</summary>
    internal void ApplyMass()
    {
        Solver.FixedRotation = _lockRotation || kinematic;
        Solver.Mass = kinematic ? ImmovableMass : _mass;
    }

    /// <summary>A node that was moved by hand takes its body along.</summary>
    internal void FollowNode()
    {
        var (at, angle) = (Node.Position.XY, NodeAngle);
        if (at == _shownAt && angle == _shownAngle)
            return;
        Solver.SetTransform(at.ToSolver(), angle);
        (_shownAt, _steppedFrom, _shownAngle) = (at, at, angle);
    }

    internal void BeforeStep(float seconds)
    {
        ApplyKind();
        _steppedFrom = Solver.Position.FromSolver();
        _steppedAt = kinematic ? Velocity : (Velocity + force / _mass * seconds) / (1f + drag * seconds);
        _isCarried = _moveTo.HasValue || _turnTo.HasValue;
        Solver.LinearVelocity = ((_moveTo - _steppedFrom) / seconds ?? _steppedAt).ToSolver();
        Solver.AngularDamping = spinDrag;
        if (_turnTo is { } angle)
            Solver.AngularVelocity = MathF.IEEERemainder(angle - Solver.Rotation, MathF.Tau) / seconds;
        (_moveTo, _turnTo) = (null, null);
    }

    internal void AfterStep()
    {
        bool turned = Solver.AngularVelocity != 0f;
        if (kinematic)
            (Solver.LinearVelocity, Solver.AngularVelocity) = (_steppedAt.ToSolver(), 0f);
        if (IsStill)
            return;
        if (turned)
            Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Solver.Rotation);
        Show(Solver.Position.FromSolver());
        _shownAngle = NodeAngle;
    }

    /// <summary>Frames outnumber steps, so a node that only showed the steps' results would judder.</summary>
    internal void ShowBetweenSteps(float fraction)
    {
        if (!IsStill && Node.Position.XY == _shownAt)
            Show(Vector2.Lerp(_steppedFrom, Solver.Position.FromSolver(), fraction));
    }

    protected override void OnEnabled()
    {
        if (Solver.World is null)
            Physics.World.Add(Solver);
        Physics.Bodies.Add(this);
        _shownAt = new(float.NaN);
        FollowNode();
        Solver.Enabled = true;
        ApplyMass();
    }

    protected override void OnDisabled()
    {
        (Velocity, Solver.AngularVelocity, Solver.Enabled) = (Vector2.Zero, 0f, false);
        Physics.Bodies.Remove(this);
    }

    protected override void OnDestroyed() => Solver.World?.Remove(Solver);

    private void ApplyKind()
    {
        if (kinematic == _wasKinematic)
            return;
        (_wasKinematic, Solver.LinearVelocity, Solver.AngularVelocity) = (kinematic, default, 0f);
        ApplyMass();
    }

    private void Show(Vector2 at)
    {
        Node.Position = at.WithZ(Node.Position.Z);
        _shownAt = Node.Position.XY;
    }
}
