namespace Grumbleton.UIFramework;

/// <summary>
/// A screen that lives in its scene rather than in a frame, and is shown and hidden directly. It sits on an
/// always active node, and each subclass keeps its live instance in a static <c>view</c>.
/// </summary>
public class ViewScript : Component
{
    private const float FadeSeconds = 1f;
    private const float FadeAlpha = 0.5f;

    /// <summary>The child that holds everything visible.</summary>
    public Node container = null!;

    /// <summary>Switched off while hidden, so that a hidden screen costs no layout work.</summary>
    public Layout? layout;
    public Image? fade;

    [Runtime]
    public bool active;

    protected override void OnWake()
    {
        if (container.ActiveSelf)
            Hide();
        else
            active = false;
    }

    public virtual void Hide() => SetShown(false);

    public virtual void Show() => SetShown(true);

    /// <summary>Dims <see cref="fade"/> in real time.</summary>
    public IEnumerator<Wait> ShowFade()
    {
        var image = fade ?? throw new InvalidOperationException($"{Node.Name} has no fade image.");
        for (float elapsed = 0; elapsed < FadeSeconds; elapsed += Clock.RealDelta)
        {
            image.color = image.color with { A = QvLerp.EaseInOut(0, FadeAlpha, elapsed, FadeSeconds) };
            yield return Wait.EndOfFrame;
        }
        image.color = image.color with { A = FadeAlpha };
        active = true;
    }

    private void SetShown(bool shown)
    {
        container.SetActive(shown);
        if (layout != null)
            layout.Enabled = shown;
        active = shown;
    }
}
