/*
 * Checks the drawn ground beside dug holes by looking straight down on it. The test cuts two holes
 * that almost touch, steps a frame, collects the draw list and keeps the triangles over the line x
 * = X. It then samples that line for the nearest surface and measures where turf, as opposed to a
 * falling bank, is on top. Smaller z is nearer to the viewer throughout.
 */
using static Grumbleton.Tests.Course;

namespace Grumbleton.Tests;

public sealed class BankTests
{
    private const float X = 0.3f;

    [Fact]
    public void A_closed_rim_between_two_holes_shows_turf_across_it_and_a_thick_bank_stays_at_its_edge()
    {
        // With radius 0.6 the holes end at 3.6 and begin at 3.62. The sand between is 0.02 wide,
        // and the samples at 3.5, 3.61 and 3.72 fall in hole, sand and hole.
        using var game = OpenBare();
        // Two holes a fiftieth of a unit apart, as a ready-dug trench often ends before a pit.
        RuntimeCircleClipper.instance.CutRoundedLine(new(X, 3f), new(X, 3f), 0.6f);
        RuntimeCircleClipper.instance.CutRoundedLine(new(X, 4.22f), new(X, 4.22f), 0.6f);
        Assert.Equal((false, true, false), (IsSand(X, 3.5f), IsSand(X, 3.61f), IsSand(X, 3.72f)));
        game.Step();
        var list = new DrawList();
        list.Collect(Camera.Main!);
        var faces = FacesOverTheLine(list);

        // Seen from straight above, the turf lies at its own height and a bank falls away from it.
        var turf = Enumerable
            .Range(0, 161)
            .Select(i => 2.2f + i * 0.005f)
            .Concat(Enumerable.Range(0, 121).Select(i => 3.3f + i * 0.005f))
            .Where(y => TopmostAt(faces, new(X, y)) < Poly.Top + 0.005f)
            .ToList();
        var rim = turf.Where(y => y > 3.3f).ToList();
        Assert.InRange(rim.Max() - rim.Min(), BankBuilder.NarrowestRim - 0.03f, BankBuilder.NarrowestRim + 0.03f);
        // An unbroken rim has one sample more than it has steps: a span of 0.1 holds 20 steps and
        // 21 samples. A gap in the turf makes the count too small.
        Assert.Equal(rim.Count, (int)MathF.Round((rim.Max() - rim.Min()) / 0.005f) + 1);
        // The first hole begins at 3 − 0.6 = 2.4, where the turf of the thick bank must end.
        Assert.InRange(turf.Where(y => y < 3f).Max(), 2.38f, 2.42f);
    }

    /// <summary>The drawn world's opaque faces that lie over the line x = <see cref="X"/>.</summary>
    private static List<(Vector3 A, Vector3 B, Vector3 C)> FacesOverTheLine(DrawList list)
    {
        var faces = new List<(Vector3, Vector3, Vector3)>();
        foreach (var batch in list.Batches.Where(batch => !batch.Translucent))
        {
            var (vertices, indices) = (batch.Mesh.Vertices.ToArray(), batch.Mesh.Indices.ToArray());
            int corners = indices.Length > 0 ? indices.Length : vertices.Length;
            foreach (var instance in batch.Instances)
                for (int i = 0; i + 2 < corners; i += 3)
                {
                    var (a, b, c) = (Place(i), Place(i + 1), Place(i + 2));
                    // A coarse filter on x only; TopmostAt decides whether a face really covers a
                    // point.
                    if (MathF.Min(a.X, MathF.Min(b.X, c.X)) <= X && MathF.Max(a.X, MathF.Max(b.X, c.X)) >= X)
                        faces.Add((a, b, c));

                    // Meshes without indices list their corners in drawing order, so the position
                    // itself serves as the index.
                    Vector3 Place(int at) =>
                        Vector3.Transform(vertices[indices.Length > 0 ? indices[at] : at].Position, instance.Place);
                }
        }
        return faces;
    }

    /// <summary>The least z of those faces over a point.</summary>
    private static float TopmostAt(List<(Vector3 A, Vector3 B, Vector3 C)> faces, Vector2 point)
    {
        float top = float.PositiveInfinity;
        foreach (var (a, b, c) in faces)
        {
            float area = Cross(b.XY - a.XY, c.XY - a.XY);
            // Faces seen edge-on cover no area from above and would divide by zero.
            if (MathF.Abs(area) < 1e-9f)
                continue;
            // Weights of corners a and b, with the remainder for c. Dividing by the signed area
            // makes either winding work. For corners (0,0), (1,0), (0,1) and point (0.25, 0.25)
            // they are 0.5, 0.25 and 0.25.
            float u = Cross(b.XY - point, c.XY - point) / area;
            float v = Cross(c.XY - point, a.XY - point) / area;
            if (u >= 0f && v >= 0f && u + v <= 1f)
                top = MathF.Min(top, u * a.Z + v * b.Z + (1f - u - v) * c.Z);
        }
        return top;

        static float Cross(Vector2 p, Vector2 q) => p.X * q.Y - p.Y * q.X;
    }
}
