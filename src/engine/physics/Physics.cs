using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Solver = nkast.Aether.Physics2D.Collision.Shapes;

namespace Grumbleton.Engine;

public readonly record struct RayHit(Shape Shape, Vector2 Point, Vector2 Normal);

/// <summary>The 2D world, in the x-y plane and without gravity.</summary>
public static class Physics
{
    /// <summary>Units a second above which a guy could cross a wall between two steps.</summary>
    private const float TunnellingSpeed = 6f;

    private static readonly OverlapQuery _query = new();
    private static readonly List<Shape> _picked = [];
    private static readonly List<Shape> _stillToSync = [];
    private static int[]? _meeting;
    private static int[]? _quiet;

    /// <summary>While set, the world stands still unless <see cref="Step"/> is called by hand.</summary>
    public static bool SteppedByScript { get; set; }

    internal static World World => field ??= MakeWorld();
    internal static Roll<Body> Bodies { get; } = new();

    /// <summary>The shapes that may move, which are checked before each step and query.</summary>
    internal static Roll<Shape> Shapes { get; } = new();

    internal static Roll<Shape> StillShapes { get; } = new();

    public static void Step(float seconds)
    {
        if (Bodies.Count == 0)
            return;
        Sync();
        bool anyFast = false;
        foreach (var body in Bodies)
        {
            body.BeforeStep(seconds);
            anyFast |= body.Velocity.LengthSquared() > TunnellingSpeed * TunnellingSpeed;
        }

        // Sweeping allocates, so it is on only while something needs it.
        Settings.ContinuousPhysics = anyFast;
        World.Step(seconds);
        foreach (var body in Bodies)
            body.AfterStep();
        Contacts.Deliver();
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
                    if (!shape.IsRunning || !layers.Contains(shape.Node.Layer))
                        return -1f;
                    nearest = new(shape, point.FromSolver(), normal.FromSolver());
                    return fraction;
                },
                from.ToSolver(),
                to.ToSolver()
            );
        return nearest;
    }

    /// <summary>The shape at the point where a ray meets the plane. Of several, the one whose node is nearest.</summary>
    public static Shape? Pick(Ray ray, LayerSet layers)
    {
        if (ray.Meets(new Plane(Vector3.UnitZ, 0f))?.XY is not { } point)
            return null;
        Overlap(point, 0.001f, layers, _picked);
        return _picked.MinBy(shape => Vector2.DistanceSquared(shape.Node.Position.XY, point));
    }

    /// <summary>Fills the list with the shapes that touch a circle.</summary>
    public static void Overlap(Vector2 centre, float radius, LayerSet layers, List<Shape> found) =>
        Overlap(_query.Circle(centre, radius), layers, found);

    /// <summary>Fills the list with the shapes that a circle touches on its way between two points.</summary>
    public static void OverlapCapsule(Vector2 from, Vector2 to, float radius, LayerSet layers, List<Shape> found) =>
        Overlap(new Solver.EdgeShape(from.ToSolver(), to.ToSolver()) { Radius = radius }, layers, found);

    /// <summary>Fills the list with the shapes that touch a box, which is turned anticlockwise about its centre.</summary>
    public static void OverlapBox(Vector2 centre, Vector2 size, float degrees, LayerSet layers, List<Shape> found)
    {
        var half = Vector2.Max(size / 2f, new(0.01f));
        var corners = PolygonTools.CreateRectangle(half.X, half.Y, centre.ToSolver(), degrees * Maths.DegToRad);
        Overlap(new Solver.PolygonShape(corners, 1f), layers, found);
    }

    internal static void ShowBetweenSteps()
    {
        float fraction = Clock.StepFraction;
        foreach (var body in Bodies)
            body.ShowBetweenSteps(fraction);
    }

    internal static float AngleOf(Node node) => MathF.Atan2(node.WorldMatrix.M12, node.WorldMatrix.M11);

    internal static int LayersMeeting(int layer) => (_meeting ??= ReadPairs(LayerTable.Current.meets))[layer];

    internal static bool AreQuiet(int layer, int other) =>
        ((_quiet ??= ReadPairs(LayerTable.Current.quiet))[layer] & 1 << other) != 0;

    private static World MakeWorld()
    {
        var world = new World(default(Vector2).ToSolver());
        world.ContactManager.PreSolve = Contacts.LetThrough;
        (world.ContactManager.BeginContact, world.ContactManager.EndContact) = (Contacts.Began, Contacts.Ended);
        Reserve(world);
        return world;
    }

    /// <summary>Leaves of the broad phase's tree that a course holds at most: its sand, walls and crowd.</summary>
    private const int ReservedProxies = 4096;

    /// <summary>
    /// The broad phase doubles its tree as a dug course adds edges, and has no way to be given its room at once; a chain of
    /// as many edges, added and removed, leaves the nodes behind for later proxies.
    /// </summary>
    private static void Reserve(World world)
    {
        var corners = new nkast.Aether.Physics2D.Common.Vertices(ReservedProxies + 1);
        for (int i = 0; i <= ReservedProxies; i++)
            corners.Add(new(i, 0f));
        var holder = world.CreateBody();
        holder.CreateFixture(new Solver.ChainShape(corners));
        world.Remove(holder);
    }

    private static void Overlap(Solver.Shape probe, LayerSet layers, List<Shape> found)
    {
        Sync();
        _query.Run(probe, layers, found);
    }

    private static void Sync()
    {
        foreach (var body in Bodies)
            body.FollowNode();
        foreach (var shape in Shapes)
            shape.Sync();
        foreach (var shape in _stillToSync)
            if (shape.IsRunning)
                shape.Sync();
        _stillToSync.Clear();
    }

    internal static void SyncSoon(Shape shape) => _stillToSync.Add(shape);

    private static int[] ReadPairs(Dictionary<string, string[]> pairs)
    {
        var numbers = LayerTable.Current.numbers;
        var matrix = new int[32];
        foreach (var (name, others) in pairs)
        foreach (string other in others)
        {
            var (a, b) = (numbers[name], numbers[other]);
            matrix[a] |= 1 << b;
            matrix[b] |= 1 << a;
        }
        return matrix;
    }
}
