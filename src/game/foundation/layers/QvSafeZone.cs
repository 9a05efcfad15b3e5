/*
 * Insets its panel by the margins when the screen is at most half as wide as tall, and clears the
 * inset otherwise. It applies itself when enabled; later changes of aspect need a call to
 * UpdatePanel.
 */
namespace Grumbleton.Foundation;

/// <summary>Keeps a full-screen panel away from the ends of a tall screen.</summary>
public sealed class QvSafeZone : Component
{
    private const float TallAspect = 0.5f;

    public float topMargin = 29f;
    public float bottomMargin;

    private float _aspect;

    public void UpdatePanel() => UpdatePanel((float)GameArea.Width / GameArea.Height);

    /// <param name="aspect">Width over height.</param>
    public void UpdatePanel(float aspect)
    {
        if (aspect == _aspect)
            return;
        _aspect = aspect;
        var (top, bottom) = aspect <= TallAspect ? (topMargin, bottomMargin) : (0f, 0f);
        var panel = (UiNode)Node;
        panel.SizeDelta = new(0f, -top - bottom);
        // Shifts the pivot to match the new height: margins of 29 and 0 with a pivot of 0.5 give
        // −14.5.
        panel.AnchoredPosition = new(0f, float.Lerp(bottom, -top, panel.Pivot.Y));
    }

    protected override void OnEnabled() => UpdatePanel();
}
