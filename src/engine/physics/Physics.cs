using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Grumbleton.Engine;

public readonly record struct RayHit(Shape Shape, Vector2 Point, Vector2 Normal);

/// <summary>The 2D world, in the x-y plane and without gravity.</summary>
public static class Physics
{
    /// <summary>Units a second above which a guy could cross a wall between two steps.</summary>
    private const float TunnellingSpeed = 6f;

    private static readonly List<Body> _bodies = [];
    private static readonly List<Shape> _shapes = [];
    private static int[]? _meeting;

    /// <summary>While set, the world stands still unless <see cref="Step"/> is called by hand.</summary>
    public static bool SteppedByScript { get; set; }

    internal static World World => field ??= new World(default(Vector2).ToSolver());

    public static void Step(float seconds)
    {
        if (_bodies.Count == 0)
            return;
        Sync();
        bool anyFast = false;
        foreach (var body in _bodies)
        {
            body.BeforeStep(seconds);
            anyFast |= body.Velocity.LengthSquared() > TunnellingSpeed * TunnellingSpeed;
        }

        // Sweeping allocates, so it is on only while something needs it.
        Settings.ContinuousPhysics = anyFast;
        World.Step(seconds);
        foreach (var body in _bodies)
            body.AfterStep();
        Contacts.Deliver(World);
    }

    /// <summary>The nearest shape between two points. Queries ignore which layers meet.</summary>
    public static RayHit? Cast(Vector2 from, Vector2 to, LayerSet layers)
    {
        Sync();
        RayHit? nearest = null;
        if (from != to)
            World.RayCast(
                (fixture, point, normal, fraction) =>
                {
                    var shape = (Shape)fixture.Tag;
                    if (!layers.Contains(shape.Node.Layer))
                        return -1f;
                    nearest = new(shape, point.FromSolver(), normal.FromSolver());
                    return fraction;
                },
                from.ToSolver(),
                to.ToSolver()
            );
        return nearest;
    }

    /// <summary>Fills the list with the shapes that touch a circle.</summary>
    public static void Overlap(Vector2 centre, float radius, LayerSet layers, List<Shape> found)
    {
        Sync();
        found.Clear();
        var circle = new nkast.Aether.Physics2D.Collision.Shapes.CircleShape(radius, 1f)
        {
            Position = centre.ToSolver(),
        };
        var box = new AABB(centre.ToSolver(), radius * 2f, radius * 2f);
        World.QueryAABB(
            fixture =>
            {
                var shape = (Shape)fixture.Tag;
                var (place, origin) = (fixture.Body.GetTransform(), nkast.Aether.Physics2D.Common.Transform.Identity);
                for (
                    int piece = 0;
                    piece < fixture.Shape.ChildCount && layers.Contains(shape.Node.Layer) && !found.Contains(shape);
                    piece++
                )
                    if (Collision.TestOverlap(fixture.Shape, piece, circle, 0, ref place, ref origin))
                        found.Add(shape);
                return true;
            },
            ref box
        );
    }

    internal static float AngleOf(Node node) => MathF.Atan2(node.WorldMatrix.M12, node.WorldMatrix.M11);

    internal static int LayersMeeting(int layer) => (_meeting ??= ReadMatrix(LayerTable.Current))[layer];

    internal static void Add(Shape shape) => _shapes.Add(shape);

    internal static void Remove(Shape shape) => _shapes.Remove(shape);

    internal static void Add(Body body)
    {
        _bodies.Add(body);
        if (body.Solver.World is null)
            World.Add(body.Solver);
        body.Solver.Enabled = true;
    }

    internal static void Remove(Body body)
    {
        _bodies.Remove(body);
        body.Solver.Enabled = false;
    }

    private static void Sync()
    {
        foreach (var body in _bodies)
            body.FollowNode();
        foreach (var shape in _shapes)
            shape.Sync();
    }

    private static int[] ReadMatrix(LayerTable table)
    {
        var meeting = new int[32];
        foreach (var (name, others) in table.meets)
        foreach (string other in others)
        {
            var (a, b) = (table.numbers[name], table.numbers[other]);
            meeting[a] |= 1 << b;
            meeting[b] |= 1 << a;
        }
        return meeting;
    }
}
