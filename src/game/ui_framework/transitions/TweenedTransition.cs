namespace Grumbleton.UIFramework;

/// <summary>A transition that moves in real time and may fade, in game time, as it does.</summary>
public abstract class TweenedTransition : UITransition
{
    public bool isOutAnimation;

    /// <summary>Seconds.</summary>
    public float duration = 0.5f;
    public bool doFade;

    /// <summary>The fade's share of the duration, from 0 to 1.</summary>
    public float fadeDurationPercent = 0.5f;
    public Ease ease = Ease.Linear;

    private Tween? _fade;

    protected void StartFade(UiNode target)
    {
        if (doFade)
            _fade = target.GetOrAddComponent<Group>().FadeTo(isOutAnimation ? 0 : 1, duration * fadeDurationPercent);
    }

    /// <summary>Leaves the screen opaque for its next opening, even if a pause held the fade up.</summary>
    protected void EndFade(UiNode target)
    {
        if (_fade == null)
            return;

        _fade.Kill();
        _fade = null;
        target.GetOrAddComponent<Group>().alpha = 1;
    }
}
