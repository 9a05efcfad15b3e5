using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Grumbleton.Engine;

/// <summary>An outline that collides, or as a trigger only reports overlaps. Without a body it stays where its node is.</summary>
public abstract class Shape : Component
{
    [Authored]
    private bool _trigger;

    [Authored]
    private float _friction;

    private readonly List<Fixture> _fixtures = [];
    private SolverBody? _holder;
    private int _poseVersion;
    private Vector2 _builtScale;
    private bool _isStale;

    public bool IsTrigger
    {
        get => _trigger;
        set
        {
            _trigger = value;
            foreach (var fixture in _fixtures)
                fixture.IsSensor = value;
        }
    }

    public Body? Body { get; private set; }

    /// <summary>Counts the times it was enabled, so that a contact from an earlier life is not delivered.</summary>
    internal int Life { get; private set; }

    /// <summary>Call after changing the outline's fields.</summary>
    public void Rebuild() => _isStale = true;

    /// <summary>Brings the library's copy up to date with the node.</summary>
    internal void Sync()
    {
        if (_isStale || (_holder is null) || Node.WorldScale.XY != _builtScale)
            Build();
        else if (Body is null && _poseVersion != Node.PoseVersion)
            Build();
    }

    internal override void OnLayerChanged()
    {
        foreach (var fixture in _fixtures)
            (fixture.CollisionCategories, fixture.CollidesWith) = (
                (Category)(1 << Node.Layer),
                (Category)Physics.LayersMeeting(Node.Layer)
            );
    }

    /// <param name="toHolder">From the node's space into that of the body which carries the shape.</param>
    private protected abstract IEnumerable<SolverShape> Pieces(Matrix4x4 toHolder);

    protected override void OnEnabled()
    {
        Life++;
        Physics.Add(this);
    }

    protected override void OnDisabled()
    {
        Release();
        Physics.Remove(this);
    }

    private void Build()
    {
        Release();
        Body = Node.GetInParent<Body>() is { IsRunning: true } body ? body : null;
        Body?.FollowNode();
        _holder = Body?.Solver ?? Physics.World.CreateBody();
        var toHolder =
            Node.WorldMatrix
            * Matrix4x4.CreateTranslation(-_holder.Position.FromSolver().XYZ)
            * Matrix4x4.CreateRotationZ(-_holder.Rotation);
        foreach (var piece in Pieces(toHolder))
        {
            var fixture = _holder.CreateFixture(piece);
            (fixture.Tag, fixture.IsSensor, fixture.Friction) = (this, _trigger, _friction);
            _fixtures.Add(fixture);
        }
        OnLayerChanged();
        Body?.ApplyMass();
        (_poseVersion, _builtScale, _isStale) = (Node.PoseVersion, Node.WorldScale.XY, false);
    }

    private void Release()
    {
        foreach (var fixture in _fixtures)
            _holder!.Remove(fixture);
        _fixtures.Clear();
        if (Body is null && _holder is not null)
            Physics.World.Remove(_holder);
        Body?.ApplyMass();
        _holder = null;
    }
}
