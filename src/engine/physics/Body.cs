using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Grumbleton.Engine;

/// <summary>Lets physics move its node in the x-y plane, together with the shapes on and below it.</summary>
public sealed class Body : Component
{
    /// <summary>Moves only by its own velocity or by its node, and pushes all that it meets.</summary>
    public bool kinematic;

    /// <summary>Acts in every step.</summary>
    public Vector2 force;
    public float drag;

    [Authored]
    private float _mass = 1f;

    [Authored]
    private bool _lockRotation;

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
        set => Solver.LinearVelocity = value.ToSolver();
    }

    internal SolverBody Solver { get; } = new() { BodyType = BodyType.Dynamic, SleepingAllowed = false };

    public void AddImpulse(Vector2 impulse) => Velocity += kinematic ? Vector2.Zero : impulse / _mass;

    /// <summary>The library works the mass out anew whenever a body's shapes or kind change.</summary>
    internal void ApplyMass()
    {
        Solver.FixedRotation = _lockRotation;
        Solver.Mass = _mass;
    }

    /// <summary>A node that was moved by hand takes its body along.</summary>
    internal void FollowNode()
    {
        var (at, angle) = (Node.Position.XY, Physics.AngleOf(Node));
        if (at != _shownAt || (angle != _shownAngle && !_lockRotation))
            Solver.SetTransform(at.ToSolver(), _lockRotation ? 0f : angle);
        (_shownAt, _shownAngle) = (at, angle);
    }

    internal void BeforeStep(float seconds)
    {
        FollowNode();
        if (kinematic != (Solver.BodyType == BodyType.Kinematic))
        {
            Solver.BodyType = kinematic ? BodyType.Kinematic : BodyType.Dynamic;
            Velocity = Vector2.Zero;
            ApplyMass();
        }
        if (!kinematic)
            Velocity = (Velocity + force / _mass * seconds) / (1f + drag * seconds);
    }

    internal void AfterStep()
    {
        Node.Position = Solver.Position.FromSolver().WithZ(Node.Position.Z);
        if (!_lockRotation && Solver.AngularVelocity != 0f)
            Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Solver.Rotation);
        (_shownAt, _shownAngle) = (Node.Position.XY, Physics.AngleOf(Node));
    }

    protected override void OnEnabled()
    {
        Physics.Add(this);
        _shownAt = new(float.NaN);
        FollowNode();
        ApplyMass();
    }

    protected override void OnDisabled()
    {
        Velocity = Vector2.Zero;
        Physics.Remove(this);
    }

    protected override void OnDestroyed() => Solver.World?.Remove(Solver);
}
