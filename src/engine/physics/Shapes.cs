using nkast.Aether.Physics2D.Common;
using Solver = nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Grumbleton.Engine;

/// <summary>Follows its node's scale, but not its tilt.</summary>
public sealed class CircleShape : Shape
{
    public float radius = 0.5f;
    public Vector2 offset;

    private protected override IEnumerable<Solver.Shape> Pieces(Matrix4x4 toHolder)
    {
        var scale = Vector2.Abs(Node.WorldScale.XY);
        yield return new Solver.CircleShape(radius * MathF.Max(scale.X, scale.Y), 1f)
        {
            Position = Vector2.Transform(offset, toHolder).ToSolver(),
        };
    }
}

public sealed class BoxShape : Shape
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;

    private protected override IEnumerable<Solver.Shape> Pieces(Matrix4x4 toHolder)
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

/// <summary>A wall through points, open or closed, convex or not. It has no inside.</summary>
public sealed class OutlineShape : Shape
{
    public Vector2[] points = [];
    public bool closed = true;

    private protected override IEnumerable<Solver.Shape> Pieces(Matrix4x4 toHolder)
    {
        if (points.Length >= (closed ? 3 : 2))
            yield return new Solver.ChainShape(
                new(points.Select(point => Vector2.Transform(point, toHolder).ToSolver())),
                closed
            );
    }
}
