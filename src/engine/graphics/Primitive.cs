namespace Grumbleton.Engine;

public enum PrimitiveShape
{
    Box,
    Sphere,
    Dome,
    Cylinder,
    Cone,
    Disc,
    Ring,
}

/// <summary>One part of a model: a shape that fills a box of its size, and stands along its own y axis.</summary>
[Authored]
public sealed class Primitive
{
    public PrimitiveShape shape;
    public Vector3 size = Vector3.One;
    public Vector3 at;
    public Quaternion turn = Quaternion.Identity;
    public Color color = Color.White;

    /// <summary>Facets around a round shape. A flat cylinder of three is a prism, and a flat cone of four a pyramid.</summary>
    public int sides = 10;
    public bool flat;

    /// <summary>The width of a box's or a cylinder's top, as a part of its foot's.</summary>
    public float taper = 1f;

    /// <summary>Makes this a group: its size, turn and place apply to these, and it has no shape of its own.</summary>
    public Primitive[] parts = [];

    private Matrix4x4 Place =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at);

    /// <param name="coarse">With fewer facets, for where the shape is small on the screen.</param>
    public void AddTo(Mesh mesh, bool coarse = false)
    {
        if (parts.Length == 0)
            AddShapeTo(mesh, coarse);
        else
            AddGroupTo(mesh, coarse);
    }

    /// <summary>
    /// About two thirds of the facets of a round shape, but never fewer than six: shapes that fit into one another, such
    /// as a band of armour round a tunic, keep their places only while both stay nearly round.
    /// </summary>
    private static int Coarser(int sides) => sides <= 6 ? sides : Math.Max(6, (int)MathF.Round(sides * 0.7f));

    private void AddGroupTo(Mesh mesh, bool coarse)
    {
        var group = new Mesh();
        foreach (var part in parts)
            part.AddTo(group, coarse);
        var place = Place;
        Vertex Placed(Vertex v) =>
            new(Vector3.Transform(v.Position, place), turn.Rotate(v.Normal / size).Normalized, v.Color);
        for (int i = 0; i < group.Vertices.Length; i += 3)
            mesh.AddTriangle(Placed(group.Vertices[i]), Placed(group.Vertices[i + 1]), Placed(group.Vertices[i + 2]));
    }

    /// <summary>Every shape is an outline of (radius, height), from the foot up, turned about the y axis.</summary>
    /// <param name="coarse">Also leaves out the faces that look straight down, which no camera above the course sees.</param>
    private void AddShapeTo(Mesh mesh, bool coarse)
    {
        int sides = coarse ? Coarser(this.sides) : this.sides;
        bool isBox = shape == PrimitiveShape.Box;
        int around = isBox ? 4 : sides;
        float reach = isBox ? MathF.Sqrt(2f) : 1f;
        var outline = Outline(sides);
        var place = Place;

        Vertex Corner(int point, int edge, int side)
        {
            var (sin, cos) = MathF.SinCos((side + 0.5f) * MathF.Tau / around);
            var p = outline[point];
            var along = outline[edge + 1] - outline[edge];
            var outwards = shape is PrimitiveShape.Sphere ? p : new Vector2(along.Y, -along.X);
            var normal = turn.Rotate(new Vector3(outwards.X * sin, outwards.Y, outwards.X * cos) / size);
            return new(
                Vector3.Transform(new Vector3(p.X * reach * sin, p.Y, p.X * reach * cos), place),
                Vector3.Normalize(normal),
                color
            );
        }

        void Add(Vertex a, Vertex b, Vertex c)
        {
            var across = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (coarse && across.Z > 0.95f * across.Length())
                return;
            if (flat || isBox)
                mesh.AddTriangle(a.Position, b.Position, c.Position, color);
            else
                mesh.AddTriangle(a, b, c);
        }

        for (int edge = 0; edge + 1 < outline.Length; edge++)
        for (int side = 0; side < around; side++)
        {
            var (low, high) = (Corner(edge, edge, side), Corner(edge + 1, edge, side + 1));
            if (outline[edge].X > 1e-4f)
                Add(low, Corner(edge, edge, side + 1), high);
            if (outline[edge + 1].X > 1e-4f)
                Add(low, high, Corner(edge + 1, edge, side));
        }
    }

    private Vector2[] Outline(int sides) =>
        shape switch
        {
            PrimitiveShape.Sphere => Arc(-90f, 90f, Vector2.Zero, new(0.5f), sides),
            PrimitiveShape.Dome => [new(0f, -0.5f), .. Arc(0f, 90f, new(0f, -0.5f), new(0.5f, 1f), sides)],
            PrimitiveShape.Ring => Arc(0f, 360f, new(0.4f, 0f), new(0.1f, 0.5f), sides),
            PrimitiveShape.Cone => [new(0f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)],
            PrimitiveShape.Disc => [new(0.5f, 0f), Vector2.Zero],
            _ => [new(0f, -0.5f), new(0.5f, -0.5f), new(0.5f * taper, 0.5f), new(0f, 0.5f)],
        };

    private static Vector2[] Arc(float fromDegrees, float toDegrees, Vector2 centre, Vector2 radii, int sides)
    {
        int steps = Math.Max(2, (int)(sides * (toDegrees - fromDegrees) / 360f));
        return
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => MathF.SinCos(float.Lerp(fromDegrees, toDegrees, (float)i / steps) * Maths.DegToRad))
                .Select(angle => centre + radii * new Vector2(angle.Cos, angle.Sin)),
        ];
    }
}
