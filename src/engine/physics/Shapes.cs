using nkast.Aether.Physics2D.Common;
using Solver = nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Grumbleton.Engine;

/// <summary>Follows its node's scale, but not its tilt.</summary>
public sealed class CircleShape : Shape
{
    public float radius = 0.5f;
    public Vector2 offset;

    private float _builtScale = float.NaN;

    private protected override bool Turns => offset != Vector2.Zero;

    private float Scale
    {
        get
        {
            var scale = Vector2.Abs(Node.WorldScale.XY);
            return MathF.Max(scale.X, scale.Y);
        }
    }

    // Hundreds of guys are moved by their bodies in every step.
    private protected override bool IsCentredOnItsBody() =>
        offset == Vector2.Zero && ReferenceEquals(Body?.Node, Node) && Scale == _builtScale;

    private protected override Matrix3x2 Flatten(Matrix3x2 toHolder)
    {
        _builtScale = Scale;
        return Matrix3x2.CreateScale(_builtScale) with { Translation = Vector2.Transform(offset, toHolder) };
    }

    private protected override IEnumerable<Solver.Shape> Pieces(Matrix3x2 toHolder) =>
        [new Solver.CircleShape(radius * toHolder.M11, 1f) { Position = toHolder.Translation.ToSolver() }];
}

public sealed class BoxShape : Shape
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;

    private protected override IEnumerable<Solver.Shape> Pieces(Matrix3x2 toHolder)
    {
        Vector2[] corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        var outline = new Vertices(
            corners.Select(corner => Vector2.Transform(offset + corner * size, toHolder).ToSolver())
        );
        // A node that is scaled down to nothing has no shape.
        if (outline.GetArea() > 1e-4f)
            yield return new Solver.PolygonShape(outline, 1f);
    }
}

/// <summary>A wall through points, open or closed, convex or not. Only queries find its inside.</summary>
public sealed class OutlineShape : Shape
{
    public Vector2[] points = [];
    public bool closed = true;

    private bool _chainClosed;
    private bool _wasReshaped;

    internal override bool Encloses(Vector2 point)
    {
        if (!closed || points.Length < 3)
            return false;
        var world = Node.WorldMatrix;
        var last = Vector2.Transform(points[^1], world);
        bool inside = false;
        foreach (var local in points)
        {
            var corner = Vector2.Transform(local, world);
            if (corner.Y > point.Y != last.Y > point.Y)
                inside ^= point.X < corner.X + (point.Y - corner.Y) / (last.Y - corner.Y) * (last.X - corner.X);
            last = corner;
        }
        return inside;
    }

    private bool IsWhole => points.Length >= (closed ? 3 : 2);

    private int Edges => closed ? points.Length : points.Length - 1;

    // An outline that changes gets room for twice as many edges, so that most reshapes fit into the fixture that is there.
    // One that is built once, as most of the sand, gets room for one more.
    private protected override IEnumerable<Solver.Shape> Pieces(Matrix3x2 toHolder)
    {
        if (!IsWhole)
            yield break;
        int room = _wasReshaped ? Edges * 2 : Edges + 1;
        (_chainClosed, _wasReshaped) = (closed, true);
        var corners = new Vertices(room + 2);
        for (int i = 0; i < (closed ? room : room + 1); i++)
            corners.Add(Vector2.Transform(points[i % points.Length], toHolder).ToSolver());
        yield return new Solver.ChainShape(corners, closed);
    }

    private protected override bool Fits(Solver.Shape piece, int room) =>
        piece is Solver.ChainShape && IsWhole && Edges <= room && closed == _chainClosed;

    private protected override void Refill(Solver.Shape piece, Matrix3x2 toHolder)
    {
        var chain = (Solver.ChainShape)piece;
        var corners = chain.Vertices;
        corners.Clear();
        foreach (var point in points)
            corners.Add(Vector2.Transform(point, toHolder).ToSolver());
        if (closed)
        {
            corners.Add(corners[0]);
            (chain.PrevVertex, chain.NextVertex) = (corners[^2], corners[1]);
        }
    }
}
