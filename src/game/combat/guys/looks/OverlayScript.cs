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

    // The whole label stays in view, also over a target that stands beside a wall at the screen's edge.
    private Vector2 KeptOnScreen(Vector2 point)
    {
        if (Node is not UiNode frame)
            return point;
        var scale = frame.WorldScale.XY;
        var low = -frame.Rect.Min * scale;
        var high = GameArea.Size - frame.Rect.Max * scale;
        return low.X <= high.X && low.Y <= high.Y ? Vector2.Clamp(point, low, high) : point;
    }
}
