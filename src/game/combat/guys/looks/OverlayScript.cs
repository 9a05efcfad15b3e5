namespace Grumbleton.Combat;

/// <summary>A label of the in-run screen that follows something in the world, and hides when that is gone.</summary>
public class OverlayScript : Component
{
    [Runtime]
    public Node? target;

    [Runtime]
    public Vector3 offset;

    public void Init(Node target)
    {
        this.target = target;
        Node.SetParent(GameScreen.view.overlay, keepWorldPose: false);
        (Node.LocalScale, Node.LocalRotation) = (Vector3.One, Quaternion.Identity);
        Node.SetActive(true);
    }

    protected override void AfterFrame()
    {
        if (target == null)
            Node.SetActive(false);
        else if (Camera.Main is { } camera)
            Node.Position = KeptOnScreen(camera.WorldToScreen(target.Position + offset).XY).WithZ(0f);
    }

    // The label keeps its whole width in view over a target that stands beside a wall. Above or below the view it
    // goes out of sight with its target.
    private Vector2 KeptOnScreen(Vector2 point)
    {
        if (Node is not UiNode frame)
            return point;
        float scale = frame.WorldScale.X;
        float left = -frame.Rect.Min.X * scale;
        float right = GameArea.Size.X - frame.Rect.Max.X * scale;
        return left <= right ? point with { X = Math.Clamp(point.X, left, right) } : point;
    }
}
