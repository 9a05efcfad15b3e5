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
            Node.Position = camera.WorldToScreen(target.Position + offset).WithZ(0f);
    }
}
