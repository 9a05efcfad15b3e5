/*
 * Tweens the anchored position between zero and a point one screen size away on the side of
 * _origin, inwards or outwards by isOutAnimation. With Left and a width of 1080, the way in starts
 * at x = -1080. None gives no distance, but the callback still waits for the duration.
 */
namespace Grumbleton.UIFramework;

/// <summary>Slides the screen by its own width or height. The screen rests at anchored position zero.</summary>
public sealed class SlideScreenTransition : TweenedTransition
{
    public enum Position
    {
        None = 0,
        Left = 1,
        Right = 2,
        Top = 3,
        Bottom = 4,
    }

    [Authored]
    private Position _origin = Position.Left;

    public Position Origin
    {
        get => _origin;
        set => _origin = value;
    }

    public override void Animate(UiNode target, Action onTransitionCompleteCallback)
    {
        var rest = target.AnchoredPosition;
        var away =
            target.Rect.Size
            * _origin switch
            {
                Position.Left => -Vector2.UnitX,
                Position.Right => Vector2.UnitX,
                Position.Top => Vector2.UnitY,
                Position.Bottom => -Vector2.UnitY,
                _ => Vector2.Zero,
            };

        target.AnchoredPosition = isOutAnimation ? Vector2.Zero : away;
        // Must precede the new slide, which belongs to the same target and would be killed with
        // the old tweens.
        target.KillTweens();
        StartFade(target);
        Tweens
            .Value(
                target,
                () => target.AnchoredPosition,
                at => target.AnchoredPosition = Vector2.Round(at),
                isOutAnimation ? away : Vector2.Zero,
                duration
            )
            .Eased(ease)
            .Unscaled()
            .OnComplete(() =>
            {
                // Runs while the screen is still away, so that a callback that hides it does so
                // before the position is put back.
                onTransitionCompleteCallback();
                target.AnchoredPosition = rest;
                EndFade(target);
            });
    }
}
