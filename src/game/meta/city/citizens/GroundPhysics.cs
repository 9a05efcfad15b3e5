namespace Grumbleton.Meta;

/// <summary>Moves the city's discs and parts those that meet. The engine's bodies live in the course's upright plane.</summary>
public sealed class GroundPhysics : Component
{
    /// <summary>Cells along a side of the table. Places further apart than this share a cell, which does no harm.</summary>
    private const int Side = 64;

    /// <summary>Two bodies that touch are nearer than this.</summary>
    private const float Reach = 0.45f;

    private readonly GroundBody?[] _cells = new GroundBody?[Side * Side];

    internal static List<GroundBody> Bodies { get; } = [];

    protected override void OnPhysicsStep()
    {
        Array.Clear(_cells);
        foreach (var body in Bodies)
        {
            body.Advance();
            if (body.trigger)
                Enter(body);
        }
        // Each meets those that were entered before it, so every pair is found once.
        foreach (var body in Bodies)
        {
            if (body.trigger)
                continue;
            MeetNeighbours(body);
            Enter(body);
        }
    }

    protected override void OnFrame()
    {
        foreach (var body in Bodies)
            if (!body.trigger)
                body.MoveNode();
    }

    private static int Floor(float value) => (int)MathF.Floor(value);

    private ref GroundBody? Cell(int x, int z) => ref _cells[(x & (Side - 1)) + Side * (z & (Side - 1))];

    private void Enter(GroundBody body)
    {
        ref var first = ref Cell(Floor(body.Position.X), Floor(body.Position.Z));
        (body.Next, first) = (first, body);
    }

    private void MeetNeighbours(GroundBody body)
    {
        var at = body.Position;
        for (int x = Floor(at.X - Reach); x <= Floor(at.X + Reach); x++)
        for (int z = Floor(at.Z - Reach); z <= Floor(at.Z + Reach); z++)
        for (var other = Cell(x, z); other is not null; other = other.Next)
            Meet(body, other);
    }

    private static void Meet(GroundBody body, GroundBody other)
    {
        var apart = body.Position - other.Position;
        float overlap = body.radius + other.radius - apart.Length();
        if (overlap <= 0f)
            return;
        body.Touch(other);
        other.Touch(body);
        if (other.trigger)
            return;

        // Citizens walk down the very middle of a street; parting them slightly askew lets two pass each other.
        var normal = apart == Vector3.Zero ? Vector3.UnitX : QvMath.RotateVectorY(apart.Normalized, 20f);
        var shove = normal * (overlap / 2f);
        var brake = normal * (Math.Min(0f, Vector3.Dot(body.Velocity - other.Velocity, normal)) / 2f);
        (body.Position, other.Position) = (body.Position + shove, other.Position - shove);
        (body.Velocity, other.Velocity) = (body.Velocity - brake, other.Velocity + brake);
    }
}
