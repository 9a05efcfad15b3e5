using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Grumbleton.Engine;

/// <summary>An outline that collides, or as a trigger only reports overlaps. Without a body it stays where its node is.</summary>
public abstract class Shape : Component, IEnrolled
{
    private const float Tolerance = 1e-3f;

    [Authored]
    private bool _trigger;

    [Authored]
    private float _friction;

    /// <summary>Its node never moves, so the world reads it again only after <see cref="Rebuild"/>.</summary>
    [Authored]
    private bool _still;

    private readonly List<Fixture> _fixtures = [];
    private SolverBody? _holder;
    private Matrix3x2 _builtAt;
    private int _poseVersion;
    private bool _isStale;
    private bool _mayHaveNewBody;
    private bool _enrolledStill;

    public bool IsTrigger
    {
        get => _trigger;
        set => _trigger = value;
    }

    /// <inheritdoc cref="_still"/>
    public bool IsStill
    {
        get => _still;
        set => _still = value;
    }

    public Body? Body { get; private set; }

    int IEnrolled.Slot { get; set; }

    /// <summary>Counts the times it was enabled, so that a contact from an earlier life is not delivered.</summary>
    internal int Life { get; private set; }

    internal bool CanBePushed => Body is { kinematic: false };

    /// <summary>Whether turning its node changes what it covers.</summary>
    private protected virtual bool Turns => true;

    /// <summary>Call after changing the outline's fields.</summary>
    public void Rebuild()
    {
        if (!_isStale && _enrolledStill && IsRunning)
            Physics.SyncSoon(this);
        _isStale = true;
    }

    /// <summary>Fills the list with what touched this shape in the last step.</summary>
    public void GetContacts(LayerSet layers, List<Contact> found) => Contacts.Of(this, layers, found);

    /// <summary>Brings the library's copy up to date with the node.</summary>
    internal void Sync()
    {
        if (_mayHaveNewBody || Body is { IsRunning: false })
            FindHolder();
        else if (!_isStale && (_poseVersion == Node.PoseVersion || IsCentredOnItsBody()))
        {
            _poseVersion = Node.PoseVersion;
            return;
        }

        var world = Node.WorldMatrix;
        _poseVersion = Node.PoseVersion;
        if (Body is null)
            Place(_holder!, world.Translation.XY.ToSolver(), Turns ? Physics.AngleOf(Node) : 0f);
        var origin = (Body?.Node ?? Node).Position.XY;
        var flat = new Matrix3x2(
            world.M11,
            world.M12,
            world.M21,
            world.M22,
            world.M41 - origin.X,
            world.M42 - origin.Y
        );
        var place = Flatten(_holder!.Rotation == 0f ? flat : flat * Matrix3x2.CreateRotation(-_holder.Rotation));
        if (_isStale || Differs(place - _builtAt))
            Build(place);
    }

    internal override void OnLayerChanged()
    {
        ApplyLayer(IsRunning);
        if (_holder is not null)
            Contacts.Recheck(_holder);
    }

    /// <summary>Whether a point lies in a part of it that the library takes to be hollow.</summary>
    internal virtual bool Encloses(Vector2 point) => false;

    /// <summary>Whether it sits at the centre of its body's own node, as built, so that the body's moves leave it be.</summary>
    private protected virtual bool IsCentredOnItsBody() => false;

    /// <summary>Drops from a placement what this kind of shape ignores.</summary>
    private protected virtual Matrix3x2 Flatten(Matrix3x2 toHolder) => toHolder;

    /// <param name="toHolder">From the node's space into that of the body which carries the shape.</param>
    private protected abstract IEnumerable<SolverShape> Pieces(Matrix3x2 toHolder);

    /// <summary>Whether the outline can be written into the library's copy of the one piece.</summary>
    /// <param name="room">How many children the piece's fixture can hold.</param>
    private protected virtual bool Fits(SolverShape piece, int room) => false;

    private protected virtual void Refill(SolverShape piece, Matrix3x2 toHolder) { }

    protected override void OnEnabled()
    {
        Life++;
        _mayHaveNewBody = true;
        // Hundreds of still pieces of sand would otherwise each be looked at before every step.
        _enrolledStill = _still && Node.GetInParent<Body>() is null;
        if (_enrolledStill)
        {
            Physics.StillShapes.Add(this);
            Physics.SyncSoon(this);
        }
        else
            Physics.Shapes.Add(this);
    }

    // The fixtures stay, so that a pooled object comes back without allocating.
    protected override void OnDisabled()
    {
        ApplyLayer(meets: false);
        if (Body is null && _holder is not null)
            _holder.Enabled = false;
        (_enrolledStill ? Physics.StillShapes : Physics.Shapes).Remove(this);
    }

    protected override void OnDestroyed() => Release();

    private static bool Differs(in Matrix3x2 change) =>
        change[0].LengthSquared() + change[1].LengthSquared() + change[2].LengthSquared() > Tolerance * Tolerance;

    private void FindHolder()
    {
        _mayHaveNewBody = false;
        var body = Node.GetInParent<Body>() is { IsRunning: true } found ? found : null;
        if (_holder is null || !ReferenceEquals(body, Body))
        {
            Release();
            (Body, _holder, _isStale) = (body, body?.Solver ?? Physics.World.CreateBody(), true);
        }
        _holder.Enabled = true;
        ApplyLayer(meets: true);
    }

    // Moving a holder moves each of its proxies in the library's tree, even to where it already was.
    private static void Place(SolverBody holder, nkast.Aether.Physics2D.Common.Vector2 at, float angle)
    {
        if (holder.Position != at || holder.Rotation != angle)
            holder.SetTransform(at, angle);
    }

    private void Build(Matrix3x2 place)
    {
        if (!TryRefill(place))
        {
            RemoveFixtures();
            foreach (var piece in Pieces(place))
            {
                var fixture = _holder!.CreateFixture(piece);
                (fixture.Tag, fixture.Friction) = (this, _friction);
                _fixtures.Add(fixture);
                // A piece may be made with room to spare, and then take its true outline.
                TryRefill(place);
            }
        }
        ApplyLayer(meets: true);
        Body?.ApplyMass();
        (_builtAt, _isStale) = (place, false);
    }

    // A dug piece of sand is reshaped in nearly every frame; a new fixture would cost some kilobytes each time.
    private bool TryRefill(Matrix3x2 place)
    {
        if (_fixtures.Count != 1 || _holder!.World is null || !Fits(_fixtures[0].Shape, _fixtures[0].Proxies.Length))
            return false;
        var fixture = _fixtures[0];
        _holder.Remove(fixture);
        Refill(fixture.Shape, place);
        _holder.Add(fixture);
        return true;
    }

    private void ApplyLayer(bool meets)
    {
        foreach (var fixture in _fixtures)
        {
            fixture.CollisionCategories = (Category)(1 << Node.Layer);
            fixture.CollidesWith = meets ? (Category)Physics.LayersMeeting(Node.Layer) : Category.None;
        }
    }

    private void RemoveFixtures()
    {
        foreach (var fixture in _fixtures)
        {
            if (_holder?.World is not null)
                _holder.Remove(fixture);
            // The library keeps fixtures that are gone in its free slots and the bodies of its last step, which must
            // not keep this shape, its node and all beneath it alive.
            fixture.Tag = null;
        }
        _fixtures.Clear();
    }

    private void Release()
    {
        RemoveFixtures();
        if (Body is null)
            _holder?.World?.Remove(_holder);
        Body?.ApplyMass();
        _holder = null;
    }
}
