namespace Grumbleton.Foundation;

/// <summary>Shows a shape in the world for one frame, to see where something invisible is.</summary>
public static class GizmosMeshDrawer
{
    public static void DrawCircle(Vector3 position, Quaternion rotation, float radius, bool wire) =>
        Draw("Circle", position, rotation, new(2f * radius, 2f * radius, 1f), wire);

    public static void DrawCube(Vector3 position, Quaternion rotation, Vector3 scale, bool wire) =>
        Draw("Cube", position, rotation, scale, wire);

    public static void DrawSquare(Vector3 position, Quaternion rotation, Vector3 scale, bool wire) =>
        Draw("Square", position, rotation, scale, wire);

    private static void Draw(string mesh, Vector3 position, Quaternion rotation, Vector3 scale, bool wire)
    {
        if (Content.TryLoad<Model>($"Meshes/Primitives/{mesh}") is not { } model)
            return;
        var node = Node.Create("Gizmo");
        (node.Position, node.Rotation, node.LocalScale) = (position, rotation, scale);
        // There are no line meshes, so a wire shape is one that can be seen through.
        node.Add(new MeshView { model = model, tint = Color.White.WithAlpha(wire ? 0.25f : 1f) });
        Lifecycle.OnNextFrame += node.Destroy;
    }
}
