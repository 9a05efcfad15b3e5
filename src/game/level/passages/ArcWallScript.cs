namespace Grumbleton.Level;

/// <summary>A curved wall with a bevelled crest, which sweeps anticlockwise from its node's +x.</summary>
public sealed class ArcWallScript : Component
{
    private const float Thickness = 0.3f;
    private const float Bevel = 0.03f;
    private const float SegmentsPerRadian = 9f;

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
        var (outer, inner) = (_radius, _radius - Thickness);

        // Radius and z, from the outer foot over the crest to the inner foot.
        Vector2[] profile =
        [
            new(outer, 0.8f),
            new(outer, -0.75f),
            new(outer - Bevel, -0.8f),
            new(inner + Bevel, -0.8f),
            new(inner, -0.75f),
            new(inner, 0.8f),
        ];
        Vector3 At(int corner, int step)
        {
            var (sin, cos) = MathF.SinCos(_arcAngle * Maths.DegToRad * step / segments);
            return new(profile[corner].X * cos, profile[corner].X * sin, profile[corner].Y);
        }

        mesh.Clear();
        for (int corner = 1; corner < profile.Length - 1; corner++)
        {
            mesh.AddTriangle(At(0, 0), At(corner + 1, 0), At(corner, 0), Color.White);
            mesh.AddTriangle(At(0, segments), At(corner, segments), At(corner + 1, segments), Color.White);
        }
        for (int corner = 0; corner < profile.Length - 1; corner++)
        for (int step = 0; step < segments; step++)
        {
            mesh.AddTriangle(At(corner, step), At(corner + 1, step), At(corner, step + 1), Color.White);
            mesh.AddTriangle(At(corner + 1, step), At(corner + 1, step + 1), At(corner, step + 1), Color.White);
        }
        Node.Require<MeshView>().Mesh = mesh;

        var steps = Enumerable.Range(0, segments + 1);
        var outline = Node.Require<OutlineShape>();
        outline.points =
        [
            .. steps.Select(step => At(0, step).XY),
            .. steps.Reverse().Select(step => At(profile.Length - 1, step).XY),
        ];
        outline.Rebuild();
    }

    protected override void OnWake() => UpdateMesh();
}
