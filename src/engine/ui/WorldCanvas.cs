namespace Grumbleton.Engine;

/// <summary>
/// The root of a tree of images and labels that stands in the world, in its node's x-y plane. Solid things hide it, and
/// it takes no presses.
/// </summary>
public sealed class WorldCanvas : WorldGraphic
{
    /// <summary>Pixels of a picture per unit of this canvas.</summary>
    public float sharpness = 1.5f;

    /// <summary>Is drawn turned square to the camera.</summary>
    public bool facesCamera;

    /// <summary>Shows through whatever stands before it.</summary>
    public bool onTop;

    /// <summary>
    /// Spreads, along its own x and y, as far as the picture reaches past the game area: a shade made for the portrait view
    /// keeps to the edges of a wider one.
    /// </summary>
    public bool fillsView;

    public override void AddTo(DrawList list)
    {
        var toView = Matrix4x4.Identity;
        if (facesCamera)
            toView =
                Matrix4x4.CreateTranslation(-Node.Position)
                * Matrix4x4.CreateFromQuaternion(list.CameraRotation * Quaternion.Inverse(Node.Rotation))
                * Matrix4x4.CreateTranslation(Node.Position);
        if (fillsView && list.Reach != Vector2.One && Matrix4x4.Invert(Node.WorldMatrix, out var fromWorld))
            toView = fromWorld * Matrix4x4.CreateScale(list.Reach.X, list.Reach.Y, 1f) * Node.WorldMatrix * toView;
        Visit(Node, toView, 1f, list);
    }

    /// <summary>The smallest upright rectangle in game-area pixels around one in the canvas's plane, as the camera shows it.</summary>
    /// <param name="area">In the canvas's own units, around its pivot.</param>
    public Rect OnScreen(Camera camera, Rect area)
    {
        var place = Node.WorldMatrix;
        if (facesCamera)
            place *=
                Matrix4x4.CreateTranslation(-Node.Position)
                * Matrix4x4.CreateFromQuaternion(camera.Node.Rotation * Quaternion.Inverse(Node.Rotation))
                * Matrix4x4.CreateTranslation(Node.Position);
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)]
        )
        {
            var pixel = camera.WorldToScreen(Vector3.Transform(corner.XYZ, place)).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return Rect.Between(min, max);
    }

    private void Visit(Node node, in Matrix4x4 toView, float alpha, DrawList list)
    {
        if (node.Get<Group>() is { Enabled: true } group)
            alpha *= Maths.Clamp01(group.alpha);
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { Shows: true } graphic)
                continue;
            var place = node.WorldMatrix * toView;
            if (list.Frustum.Touches(Bounds.Between(graphic.Rect.Min.XYZ, graphic.Rect.Max.XYZ).Transformed(place)))
                list.Signs.Add(new(graphic, place, sharpness, alpha, onTop));
        }
        for (int i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { ActiveSelf: true } child && child.Get<WorldCanvas>() is null)
                Visit(child, toView, alpha, list);
    }
}
