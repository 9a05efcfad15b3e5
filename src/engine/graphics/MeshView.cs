/*
 * Adds its node's mesh to the DrawList that a camera is collecting. AddTo skips a mesh out of
 * view, swaps in the model's coarse mesh when it is small, and multiplies its tint by the
 * material's colour. A positive shadow adds a second instance, of the one disc that all views
 * share.
 */
namespace Grumbleton.Engine;

/// <summary>Shows a model, or a mesh made in play, at its node.</summary>
public sealed class MeshView : WorldGraphic
{
    public Model? model;
    public Material? material;
    public Color tint = Color.White;

    /// <summary>The width of a blob shadow on the node's x-y plane; 0 for none.</summary>
    public float shadow;

    [ProcessWide]
    private static readonly Mesh _blob = MakeBlob();

    public Mesh? Mesh
    {
        // A mesh set here hides the model's; setting null brings that back.
        get => field ?? model?.Mesh;
        set;
    }

    /// <summary>In the world.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);

    public override void AddTo(DrawList list)
    {
        if (Mesh is not { } mesh)
            return;
        var bounds = mesh.Bounds.Transformed(Node.WorldMatrix);
        if (!list.Frustum.Touches(bounds))
            return;
        if (model is not null && mesh == model.Mesh && list.IsSmall(bounds))
            mesh = model.CoarseMesh;
        list.Add(mesh, Node.WorldMatrix, tint * (material?.color ?? Color.White), material?.unlit ?? false);
        // The disc is one unit wide and scaled before the node's matrix applies, so a shadow of 2
        // on a node scaled by 3 spans 6 units.
        if (shadow > 0f)
            list.Add(
                _blob,
                Matrix4x4.CreateScale(shadow) * Node.WorldMatrix,
                Color.FromRgb(0x1B2A55).WithAlpha(Light.ShadowAlpha),
                unlit: true
            );
    }

    private static Mesh MakeBlob()
    {
        var mesh = new Mesh();
        new Primitive
        {
            shape = PrimitiveShape.Disc,
            sides = 12,
            at = new(0f, 0f, -0.02f),
            turn = Quaternion.Euler(-90f, 0f, 0f),
        }.AddTo(mesh);
        return mesh;
    }
}
