namespace Grumbleton.Level;

/// <summary>One cell of the block grid, with its edge colliders and bushes. The course is made of pieces instead.</summary>
public sealed class DestructibleBlock : Component
{
    private readonly List<Poly> _edgeColliders = [];
    private readonly List<Node> _bushes = [];

    /// <summary>The width, height and depth of the whole terrain.</summary>
    public Vector3 TerrainSize { get; internal set; }

    public void Clear()
    {
        foreach (var edge in _edgeColliders)
        {
            edge.CleanUp();
            edge.Node.Destroy();
        }
        foreach (var bush in _bushes)
            TemplateManager.instance.ReturnToPool("Bush", bush);
        _edgeColliders.Clear();
        _bushes.Clear();
    }

    /// <summary>A bush at each point, and one midway to the next.</summary>
    public void SpawnGrass(IReadOnlyList<Vector2> points)
    {
        if (ThemeManager.instance.themeData.BushTexture is not { } look)
            return;
        for (int i = 0; i < 2 * points.Count - 1; i++)
        {
            var bush = TemplateManager.instance.GetPooledInstance("Bush")!;
            bush.SetParent(WorldObject.instance.bushParentNode);
            bush.Position = ((points[i / 2] + points[(i + 1) / 2]) / 2f + Node.Parent!.Position.XY).XYZ;
            bush.Require<MeshView>().model = look;
            _bushes.Add(bush);
        }
    }

    protected override void OnWake()
    {
        Node.Require<MeshView>().Mesh = new();
        TemplateManager.instance.PreparePool("EdgeCollider", 500);
    }
}
