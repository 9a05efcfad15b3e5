namespace Grumbleton.RunScreens;

/// <summary>Keeps a UI element over a point of the world. Its parent must fill the canvas.</summary>
public sealed class WorldTargetPin : Component
{
    public Canvas? canvas;
    public UiNode rectTransform = null!;

    /// <summary>Hidden while the target is behind the camera, so it must be a child of the pin.</summary>
    public Node guiElement = null!;

    /// <summary>The share of the way covered each frame.</summary>
    public float smoothFactor = 1f;
    public Node? overrideTarget;
    public Node? currentTarget;
    public Vector3 offset;
    public Camera? activeCamera;

    public void SetCanvas(Canvas canvas) => this.canvas = canvas;

    public void SetCamera(Camera? camera) => activeCamera = camera;

    public void SetTarget(Node? target) => currentTarget = target;

    protected override void AfterFrame()
    {
        var target = overrideTarget != null ? overrideTarget : currentTarget;
        if (target == null || canvas == null)
            return;
        if (activeCamera == null)
            activeCamera = Camera.Main;
        if (activeCamera == null)
            return;

        var point = activeCamera.WorldToScreen(target.Position + offset) / canvas.ScaleFactor;
        guiElement.SetActive(point.Z >= 0f);
        if (point.Z < 0f)
            return;

        var halfCanvas = Vector2.Truncate(GameArea.Size / canvas.ScaleFactor / 2f);
        var wanted = point.XY - 2f * rectTransform.AnchorMax * halfCanvas;
        rectTransform.AnchoredPosition = Vector2.Lerp(
            rectTransform.AnchoredPosition,
            wanted,
            Maths.Clamp01(smoothFactor)
        );
    }
}
