using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>Sweeps the profile of a bank along those stretches of an outline that lie between two rows.</summary>
internal readonly struct BankBuilder(
    Mesh solid,
    Mesh shade,
    DiggableSand sand,
    Color turf,
    Color earth,
    Vector2 origin,
    int fromRow,
    int toRow
)
{
    /// <summary>
    /// World units of turf that a strip of sand shows at the least. A closed rim between two holes is often thinner than the
    /// banks' own lips, and drawn as it is it reads as one hole; so the banks on either side step back into their holes until
    /// it shows this much. The sand's outline stays where it is.
    /// </summary>
    public const float NarrowestRim = 0.3f;

    /// <summary>How far the turf reaches in from an edge where the sand behind it is thick.</summary>
    private const float TurfReach = 0.085f;

    private const float ProbeStep = 0.025f;

    /// <param name="Out">Distance from the outline, away from the sand.</param>
    /// <param name="Steep">0 is lit like the ground, and 1 like an upright wall.</param>
    /// <param name="Overhang">Added where the bank faces away from the camera, which sees only its rim.</param>
    private readonly record struct Ring(float Out, float Z, Color Color, float Steep, float Overhang = 0f);

    /// <param name="Mitre">Outwards, and long enough to keep both edges at their distance.</param>
    /// <param name="Back">How far the bank stands out from the outline, in lengths of the mitre.</param>
    /// <param name="Reach">How far the turf reaches into the sand, likewise.</param>
    private readonly record struct Corner(Vector2 At, Vector2 Mitre, float Back = 0f, float Reach = TurfReach);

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
        t is 0f or 1f
            ? (t == 0f ? a : b)
            : new(
                Vector2.Lerp(a.At, b.At, t),
                Outwards(a.At, b.At),
                Maths.Lerp(a.Back, b.Back, t),
                Maths.Lerp(a.Reach, b.Reach, t)
            );

    private static Vector2 Outwards(Vector2 from, Vector2 to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized;

    private Corner CornerOf(Path64 outline, int index)
    {
        var (before, after) = (Outwards(Point(index - 1), Point(index)), Outwards(Point(index), Point(index + 1)));
        var (at, mitre) = (Point(index), (before + after) / MathF.Max(0.9f, 1f + Vector2.Dot(before, after)));
        float thickness = ThicknessBehind(at, mitre);
        return new(at, mitre, MathF.Max(0f, NarrowestRim - thickness) / 2f, MathF.Min(TurfReach, thickness / 2f));

        Vector2 Point(int i)
        {
            var point = outline[(i + outline.Count) % outline.Count];
            return new Vector2(point.X, point.Y) / Poly.scale;
        }
    }

    // In lengths of the mitre, up to the narrowest rim. Beyond the grid counts as sand: no hole lies there.
    private float ThicknessBehind(Vector2 at, Vector2 mitre)
    {
        for (float depth = ProbeStep; depth < NarrowestRim; depth += ProbeStep)
        {
            var local = at - mitre * depth;
            bool inGrid = local.X >= 0f && local.Y >= 0f && local.X < sand.Columns && local.Y < sand.Rows;
            if (inGrid && !sand.Covers(origin + local))
                return depth - ProbeStep / 2f;
        }
        return NarrowestRim;
    }

    private void AddEdge(Corner a, Corner b)
    {
        var highlight = Color.Lerp(turf, Color.White, 0.36f);
        var lip = turf.Deepened(0.55f);
        var deep = earth.Deepened(0.55f);
        const float top = Poly.Top;

        Strip(solid, a, b, new(-TurfReach, top - 0.004f, turf, 0f), new(0f, top - 0.004f, highlight, 0f));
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

    // The turf's inner ring reaches as far as the sand allows, and the rest stands back from the outline with the bank.
    private Vertex VertexAt(Corner corner, Ring ring) =>
        new(
            (
                origin
                + corner.At
                + corner.Mitre
                    * (
                        (ring.Out < 0f ? -corner.Reach : ring.Out + corner.Back)
                        + ring.Overhang * Maths.Clamp01(corner.Mitre.Y + 0.5f)
                    )
            ).WithZ(ring.Z),
            (corner.Mitre.Normalized * ring.Steep).WithZ(ring.Steep - 1f).Normalized,
            ring.Color
        );
}
