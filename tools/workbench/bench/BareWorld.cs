using System.Diagnostics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumbleton.Workbench;

/// <summary>The yardstick: the physics library alone, with the running game's crowd and outlines.</summary>
internal sealed class BareWorld
{
    private const float GuyRadius = 0.15f;

    private readonly World _world = new(SolverVector.Zero);
    private readonly List<SolverBody> _bodies = [];
    private readonly Dictionary<OutlineShape, (SolverBody Body, System.Numerics.Vector2[] Points)> _outlines = [];

    public BareWorld()
    {
        _world.CreateEdge(new(-3f, -20f), new(-3f, 60f));
        _world.CreateEdge(new(3f, -20f), new(3f, 60f));
    }

    /// <summary>Only that of the steps: keeping up with the outlines is free.</summary>
    public TimeSpan Spent { get; private set; }

    public void CopyCrowd(List<GuyController> crowd)
    {
        foreach (var (index, guy) in crowd.Index())
        {
            if (index == _bodies.Count)
            {
                var added = _world.CreateCircle(GuyRadius, 1f, bodyType: BodyType.Dynamic);
                (added.FixedRotation, added.Mass, added.LinearDamping, added.SleepingAllowed) = (true, 1f, 4f, false);
                added.FixtureList[0].Friction = 0f;
                _bodies.Add(added);
            }
            _bodies[index].Position = new(guy.Node.Position.X, guy.Node.Position.Y);
            _bodies[index].LinearVelocity = new(guy.Rigidbody.Velocity.X, guy.Rigidbody.Velocity.Y);
        }
    }

    public void CopySand()
    {
        foreach (var (shape, copy) in _outlines)
            // A piece of sand that keeps its number of corners is reshaped in the same array.
            if (!shape.IsRunning || !shape.points.AsSpan().SequenceEqual(copy.Points))
            {
                _world.Remove(copy.Body);
                _outlines.Remove(shape);
            }
        foreach (var shape in WorldObject.instance.bushParentNode.GetAllInChildren<OutlineShape>())
            if (!_outlines.ContainsKey(shape))
                _outlines[shape] = (
                    _world.CreateLoopShape(
                        new Vertices(shape.points.Select(point => new SolverVector(point.X, point.Y)))
                    ),
                    shape.points.ToArray()
                );
    }

    public void Step(float seconds)
    {
        long start = Stopwatch.GetTimestamp();
        Settings.ContinuousPhysics = false;
        foreach (var body in _bodies)
            body.ApplyForce(new SolverVector(0f, 10f));
        _world.Step(seconds);
        Spent += Stopwatch.GetElapsedTime(start);
    }
}
