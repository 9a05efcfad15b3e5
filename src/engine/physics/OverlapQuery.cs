/*
 * Collects the shapes on the given layers that a probe in world coordinates touches or sits
 * inside. Run takes candidates from the library by bounding box, Test checks each fixture, and
 * AddEnclosing then asks the shapes about their hollow insides. Probe, layers and list sit in
 * fields for the callback, so one search must end before the next.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Solver = nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Grumbleton.Engine;

/// <summary>Finds the shapes that touch a probe. It is reused, so that a search among circles allocates nothing.</summary>
internal sealed class OverlapQuery
{
    private readonly Solver.CircleShape _circle = new(1f, 1f);
    private readonly QueryReportFixtureDelegate _test;
    private Solver.Shape _probe = null!;
    private LayerSet _layers;
    private List<Shape> _found = [];

    public OverlapQuery() => _test = Test;

    /// <summary>
    /// Each call overwrites the circle that the last one returned.
    /// </summary>
    public Solver.Shape Circle(Vector2 centre, float radius)
    {
        (_circle.Position, _circle.Radius) = (centre.ToSolver(), radius);
        return _circle;
    }

    public void Run(Solver.Shape probe, LayerSet layers, List<Shape> found)
    {
        (_probe, _layers, _found) = (probe, layers, found);
        found.Clear();
        var origin = Transform.Identity;
        probe.ComputeAABB(out var box, ref origin, 0);
        Physics.World.QueryAABB(_test, ref box);
        // A chain is only edges, so a probe wholly inside a closed outline touches none; its box's
        // centre stands for it here.
        AddEnclosing(Physics.Shapes, box.Center.FromSolver());
        AddEnclosing(Physics.StillShapes, box.Center.FromSolver());
    }

    private void AddEnclosing(Roll<Shape> shapes, Vector2 point)
    {
        foreach (var shape in shapes)
            if (_layers.Contains(shape.Node.Layer) && shape.Encloses(point) && !_found.Contains(shape))
                _found.Add(shape);
    }

    private bool Test(Fixture fixture)
    {
        var shape = (Shape)fixture.Tag;
        // Disabled shapes keep their fixtures, and a shape with several may come up repeatedly.
        if (shape.IsRunning && _layers.Contains(shape.Node.Layer) && !_found.Contains(shape) && Touches(fixture))
            _found.Add(shape);
        // False would end the library's search early.
        return true;
    }

    private bool Touches(Fixture fixture)
    {
        // Radii of 0.5 and 1 touch up to a distance of 1.5, that included.
        if (_probe == _circle && fixture.Shape is Solver.CircleShape other)
            return (fixture.Body.GetWorldPoint(other.Position) - _circle.Position).Length()
                <= other.Radius + _circle.Radius;
        var (place, origin) = (fixture.Body.GetTransform(), Transform.Identity);
        for (int piece = 0; piece < fixture.Shape.ChildCount; piece++)
            if (Collision.TestOverlap(fixture.Shape, piece, _probe, 0, ref place, ref origin))
                return true;
        return false;
    }
}
