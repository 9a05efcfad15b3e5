namespace Grumbleton.Engine;

/// <summary>Coloured primitives, baked into one mesh when first needed.</summary>
[AssetFile(".model.yaml")]
public sealed class Model : Asset
{
    public Primitive[] parts = [];

    /// <summary>Turns the finished model. Parts are written with y up; [-90, 0, 0] stands them on the course.</summary>
    public Quaternion turn = Quaternion.Identity;

    public Mesh Mesh => field ??= Bake(coarse: false);

    /// <summary>With fewer facets, for where the model is small on the screen.</summary>
    public Mesh CoarseMesh => field ??= Bake(coarse: true);

    protected override void OnLoaded()
    {
        if (parts.Any(part => part.sides < 3 || part.size.X <= 0f || part.size.Y <= 0f || part.size.Z <= 0f))
            throw new FormatException("parts: each needs a positive size and at least three sides");
        foreach (var part in parts)
            (part.at, part.turn) = (turn.Rotate(part.at), turn * part.turn);
    }

    private Mesh Bake(bool coarse)
    {
        var mesh = new Mesh();
        foreach (var part in parts)
            part.AddTo(mesh, coarse);
        return mesh;
    }
}

/// <summary>A look that many views share, so that changing it repaints them all.</summary>
public sealed class Material : Asset
{
    /// <summary>Multiplies the mesh's own colours.</summary>
    public Color color = Color.White;
    public bool unlit;
}
