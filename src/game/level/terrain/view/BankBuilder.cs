using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>Sweeps the profile of a bank along those stretches of an outline that lie between two rows.</summary>
internal readonly struct BankBuilder(
    Mesh solid,
    Mesh shade,
    Color turf,
    Color earth,
    Vector2 origin,
    int fromRow,
    int toRow
)
{
    /// <param name="Out">Distance from the outline, away from the sand.</param>
    /// <param name="Steep">0 is lit like the ground, and 1 like an upright wall.</param>
    /// <param name="Overhang">Added where the bank faces away from the camera, which sees only its rim.</param>
    private readonly record struct Ring(float Out, float Z, Color Color, float Steep, float Overhang = 0f);

    /// <param name="Mitre">Outwards, and long enough to keep both edges at their distance.</param>
    private readonly record struct Corner(Vector2 At, Vector2 Mitre);

    public void Add(Path64 outline)
    {
        for (int i = 0; i < outline.Count && outline.Count > 2; i++)
        {
            var (a, b) = (CornerOf(outline, i), CornerOf(outline, i + 1));

            // A level edge belongs to the band that holds its sand.
            float rise = b.At.Y - a.At.Y;
            float sandY = a.At.Y + MathF.Sign(b.At.X - a.At.X) * 0.005f;
            if (rise == 0f && sandY > fromRow && sandY < toRow)
                AddEdge(a, b);
            if (rise == 0f)
                continue;
            float enters = Maths.Clamp01(((rise > 0f ? fromRow : toRow) - a.At.Y) / rise);
            float leaves = Maths.Clamp01(((rise > 0f ? toRow : fromRow) - a.At.Y) / rise);
            if (enters < leaves)
                AddEdge(Between(a, b, enters), Between(a, b, leaves));
        }
    }

    private static Corner Between(Corner a, Corner b, float t) =>
        t is 0f or 1f ? (t == 0f ? a : b) : new(Vector2.Lerp(a.At, b.At, t), Outwards(a.At, b.At));

    private static Vector2 Outwards(Vector2 from, Vector2 to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized;

    private static Corner CornerOf(Path64 outline, int index)
    {
        var (before, after) = (Outwards(Point(index - 1), Point(index)), Outwards(Point(index), Point(index + 1)));
        return new(Point(index), (before + after) / MathF.Max(0.9f, 1f + Vector2.Dot(before, after)));

        Vector2 Point(int i)
        {
            var point = outline[(i + outline.Count) % outline.Count];
            return new Vector2(point.X, point.Y) / Poly.scale;
        }
    }

    private void AddEdge(Corner a, Corner b)
    {
        var highlight = Color.Lerp(turf, Color.White, 0.36f);
        var lip = turf.Deepened(0.55f);
        var deep = earth.Deepened(0.55f);
        const float top = Poly.Top;

        Strip(solid, a, b, new(-0.085f, top - 0.004f, turf, 0f), new(0f, top - 0.004f, highlight, 0f));
        Strip(solid, a, b, new(0f, top, lip, 0f), new(0.045f, top + 0.025f, lip, 0.3f));
        Strip(solid, a, b, new(0.045f, top + 0.025f, lip, 0.3f), new(0.06f, top + 0.09f, lip, 0.8f));
        Strip(solid, a, b, new(0.04f, top + 0.05f, deep, 0f), new(0.04f, top + 0.06f, deep, 0f, Overhang: 0.085f));
        Strip(solid, a, b, new(0.04f, top + 0.08f, deep, 0.6f), new(0.055f, top + 0.14f, earth, 0.6f));
        Strip(solid, a, b, new(0.055f, top + 0.14f, earth, 0.6f), new(0.085f, top + 0.3f, earth, 0.6f));
        Strip(solid, a, b, new(0.085f, top + 0.3f, deep, 0.6f), new(0.125f, 0f, deep, 0.6f));
        Strip(shade, a, b, new(0.11f, -0.008f, Color.White, 0f), new(0.36f, -0.008f, Color.White.WithAlpha(0f), 0f));
    }

    private void Strip(Mesh mesh, Corner a, Corner b, Ring upper, Ring lower)
    {
        mesh.AddTriangle(VertexAt(a, upper), VertexAt(b, upper), VertexAt(a, lower));
        mesh.AddTriangle(VertexAt(b, upper), VertexAt(b, lower), VertexAt(a, lower));
    }

    private Vertex VertexAt(Corner corner, Ring ring) =>
        new(
            (
                origin + corner.At + corner.Mitre * (ring.Out + ring.Overhang * Maths.Clamp01(corner.Mitre.Y + 0.5f))
            ).WithZ(ring.Z),
            (corner.Mitre.Normalized * ring.Steep).WithZ(ring.Steep - 1f).Normalized,
            ring.Color
        );
}
