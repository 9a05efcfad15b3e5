using System.Diagnostics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumbleton.Workbench;

/// <summary>The yardstick: the physics library alone, with the running game's guys and outlines.</summary>
internal sealed class BareWorld
{
    private const float GuyRadius = 0.15f;

    private readonly World _world = new(SolverVector.Zero);
    private readonly List<SolverBody> _crowd = [];
    private readonly List<SolverBody> _rivals = [];
    private readonly Dictionary<OutlineShape, (SolverBody Body, System.Numerics.Vector2[] Points)> _outlines = [];

    public BareWorld()
    {
        _world.CreateEdge(new(-3f, -20f), new(-3f, 60f));
        _world.CreateEdge(new(3f, -20f), new(3f, 60f));
    }

    /// <summary>Only that of the steps: keeping up with the outlines is free.</summary>
    public TimeSpan Spent { get; private set; }

    /// <summary>The crowd is driven up the course; the rivals stand where they wait, as in the game.</summary>
    public void CopyGuys(List<GuyController> crowd, List<GuyController> rivals)
    {
        Copy(crowd, _crowd);
        Copy(rivals, _rivals);
    }

    private void Copy(List<GuyController> guys, List<SolverBody> bodies)
    {
        foreach (var (index, guy) in guys.Index())
        {
            if (index == bodies.Count)
            {
                var added = _world.CreateCircle(GuyRadius, 1f, bodyType: BodyType.Dynamic);
                (added.FixedRotation, added.Mass, added.LinearDamping, added.SleepingAllowed) = (true, 1f, 4f, false);
                added.FixtureList[0].Friction = 0f;
                bodies.Add(added);
            }
            bodies[index].Position = new(guy.Node.Position.X, guy.Node.Position.Y);
            bodies[index].LinearVelocity = new(guy.Rigidbody.Velocity.X, guy.Rigidbody.Velocity.Y);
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
        foreach (var body in _crowd)
            body.ApplyForce(new SolverVector(0f, 10f));
        _world.Step(seconds);
        Spent += Stopwatch.GetElapsedTime(start);
    }
}
