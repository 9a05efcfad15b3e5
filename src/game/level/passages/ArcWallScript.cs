namespace Grumbleton.Level;

/// <summary>A curved wall with a bevelled crest, which sweeps anticlockwise from its node's +x.</summary>
public sealed class ArcWallScript : Component
{
    private const float Thickness = 0.3f;
    private const float SegmentsPerRadian = 9f;
    private const float Foot = 0.8f;
    private const float Shoulder = -0.75f;
    private const float Crest = -0.8f;

    // The wall's profile at each end: the foot, the shoulders where the bevels begin, and the crest.
    private static readonly (int Radius, float Z)[] _cap =
    [
        (Outer, Foot),
        (Inner, Foot),
        (Inner, Shoulder),
        (Outer, Shoulder),
        (OuterBevel, Shoulder),
        (InnerBevel, Shoulder),
        (OuterBevel, Crest),
        (InnerBevel, Crest),
    ];

    private static readonly int[] _startCap = [0, 1, 2, 0, 2, 3, 3, 4, 6, 4, 5, 7, 4, 7, 6, 5, 2, 7];

    // The outer face, the outer bevel, the crest, the inner bevel and the inner face, each from one edge to the other.
    private static readonly ((int Radius, float Z) From, (int Radius, float Z) To)[] _strips =
    [
        ((Outer, Foot), (Outer, Shoulder)),
        ((Outer, Shoulder), (OuterBevel, Crest)),
        ((OuterBevel, Crest), (InnerBevel, Crest)),
        ((InnerBevel, Crest), (Inner, Shoulder)),
        ((Inner, Shoulder), (Inner, Foot)),
    ];

    private const int Outer = 0,
        Inner = 1,
        OuterBevel = 2,
        InnerBevel = 3;

    /// <summary>Of the outer face.</summary>
    [Authored]
    private float _radius = 2f;

    /// <summary>Degrees.</summary>
    [Authored]
    private float _arcAngle = 45f;

    public Mesh mesh { get; } = new();

    public void UpdateMesh()
    {
        if (_arcAngle < 0f)
            _arcAngle = 0.05f;
        int segments = (int)(_arcAngle * SegmentsPerRadian * Maths.DegToRad + 1f);
        float inner = _radius - Thickness;
        float bevel = (_radius - inner) * 0.1f;
        float[] radii = [_radius, inner, _radius - bevel, inner + bevel];

        var corners = new Vector3[10 * segments + 26];
        var triangles = new int[30 * segments + 36];
        Vector3 At((int Radius, float Z) edge, int step)
        {
            var (sin, cos) = MathF.SinCos(_arcAngle * Maths.DegToRad * step / segments);
            return new(radii[edge.Radius] * cos, radii[edge.Radius] * sin, edge.Z);
        }

        // The end caps; the far one winds the other way round, so that both face away from the wall.
        for (int i = 0; i < _cap.Length; i++)
            (corners[i], corners[i + 8]) = (At(_cap[i], 0), At(_cap[i], segments));
        for (int i = 0; i < _startCap.Length; i += 3)
        {
            (triangles[i], triangles[i + 1], triangles[i + 2]) = (_startCap[i], _startCap[i + 1], _startCap[i + 2]);
            (triangles[18 + i], triangles[19 + i], triangles[20 + i]) = (
                _startCap[i] + 8,
                _startCap[i + 2] + 8,
                _startCap[i + 1] + 8
            );
        }

        // Each strip has a pair of corners at every step along the arc and two triangles between each pair and the next.
        int corner = 16,
            index = 36;
        foreach (var (from, to) in _strips)
            for (int step = 0; step <= segments; step++, corner += 2)
            {
                (corners[corner], corners[corner + 1]) = (At(from, step), At(to, step));
                if (step == segments)
                    continue;
                foreach (int offset in (ReadOnlySpan<int>)[0, 1, 2, 1, 3, 2])
                    triangles[index++] = corner + offset;
            }
        mesh.SetIndexed(corners, triangles, Color.White);
        Node.Require<MeshView>().Mesh = mesh;

        // The outer arc forwards, then the inner arc backwards.
        var steps = Enumerable.Range(0, segments + 1);
        var outline = Node.Require<OutlineShape>();
        outline.points =
        [
            .. steps.Select(step => At((Outer, 0f), step).XY),
            .. steps.Reverse().Select(step => At((Inner, 0f), step).XY),
        ];
        outline.Rebuild();
    }

    protected override void OnWake() => UpdateMesh();
}
