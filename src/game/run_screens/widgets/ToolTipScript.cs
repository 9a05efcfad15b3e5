/*
 * Drives a hint's opacity: Show restarts a routine that holds and then fades it, while Hide stops
 * that routine and clears the hint at once.
 */
namespace Grumbleton.RunScreens;

/// <summary>A hint that stays for a second and then fades.</summary>
public sealed class ToolTipScript : Component
{
    public Group canvasGroup = null!;

    public void Show()
    {
        if (!Node.IsActive)
            return;
        // Ends a fade still under way, which would otherwise go on writing alpha against the new
        // one.
        StopRoutines();
        StartRoutine(Show_CR());
    }

    public void Hide()
    {
        StopRoutines();
        canvasGroup.alpha = 0f;
    }

    protected override void OnStart() => Hide();

    private IEnumerator<Wait> Show_CR()
    {
        canvasGroup.alpha = 1f;
        yield return Wait.Seconds(1f);
        for (var time = 0f; time < 1f; time += Clock.Delta)
        {
            canvasGroup.alpha = QvLerp.EaseInOutCubic(1f, 0f, time, 1f);
            yield return Wait.EndOfFrame;
        }
        canvasGroup.alpha = 0f;
    }
}
