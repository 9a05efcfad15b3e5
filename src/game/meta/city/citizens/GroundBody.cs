namespace Grumbleton.Meta;

/// <summary>Hears when the <see cref="GroundBody"/> on its node begins to touch another.</summary>
public interface IGroundTouch
{
    void OnTouch(GroundBody other);
}

/// <summary>A disc of mass 1 that slides over the city's ground, or a trigger that lies on it.</summary>
public sealed class GroundBody : Component
{
    /// <summary>In world units, and less than half a cell.</summary>
    public float radius = 0.08f;
    public float drag = 2f;
    public bool trigger;

    private List<GroundBody> _touching = [];
    private List<GroundBody> _touchedBefore = [];
    private IGroundTouch? _listener;
    private Vector3 _force;
    private Vector3 _lastPosition;

    public Vector3 Position { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>The next body in the same cell.</summary>
    internal GroundBody? Next { get; set; }

    public void Push(Vector3 force) => _force += force;

    internal void Advance()
    {
        (_touching, _touchedBefore) = (_touchedBefore, _touching);
        _touching.Clear();
        Velocity = (Velocity + _force.WithY(0f) * Clock.Delta) / (1f + drag * Clock.Delta);
        _force = Vector3.Zero;
        _lastPosition = Position;
        Position = trigger ? Node.Position.WithY(0f) : Position + Velocity * Clock.Delta;
    }

    internal void Touch(GroundBody other)
    {
        _touching.Add(other);
        if (!_touchedBefore.Contains(other))
            _listener?.OnTouch(other);
    }

    /// <summary>Shows a place between the last two steps, so that motion is smooth.</summary>
    internal void MoveNode() => Node.Position = Vector3.Lerp(_lastPosition, Position, Clock.StepFraction);

    protected override void OnEnabled()
    {
        _listener = Node.Get<IGroundTouch>();
        _lastPosition = Position = Node.Position;
        GroundPhysics.Bodies.Add(this);
    }

    protected override void OnDisabled() => GroundPhysics.Bodies.Remove(this);
}
