namespace Grumbleton.UIFramework;

/// <summary>
/// Fades its node out while the text of a sign that stands in the world and shows through everything (a gate's value, an
/// army's count) lies under its own text, so that the UI at the top of the screen never hides what the player reads on the
/// course.
/// </summary>
public sealed class GivesWayToSigns : Component
{
    /// <summary>Seconds from shown to gone, and back.</summary>
    public float fade = 0.2f;

    private Group _group = null!;

    protected override void OnWake() => _group = Node.Get<Group>() ?? Node.Add<Group>();

    protected override void OnEnabled() => _group.alpha = IsOverASign() ? 0f : 1f;

    // After the frame, so that the camera has already moved.
    protected override void AfterFrame()
    {
        float step = fade > 0f ? Clock.RealDelta / fade : 1f;
        _group.alpha = Maths.Clamp01(_group.alpha + (IsOverASign() ? -step : step));
    }

    private bool IsOverASign()
    {
        if (Camera.Main is not { } camera || Node.Get<Label>() is not { } label)
            return false;
        var own = label.TextRect;
        var mine = Rect.Between(
            Vector2.Transform(own.Min, Node.WorldMatrix),
            Vector2.Transform(own.Max, Node.WorldMatrix)
        );
        var signs = WorldGraphic.Running;
        for (int i = 0; i < signs.Count; i++)
            if (
                signs[i] is WorldCanvas { onTop: true } sign
                && sign.Node.Get<Label>() is { Enabled: true, Alpha: > 0f } text
                && camera.WorldToScreen(sign.Node.Position).Z > 0f
                && Overlap(mine, sign.OnScreen(camera, text.TextRect))
            )
                return true;
        return false;
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
