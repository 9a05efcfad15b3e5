namespace Grumbleton.UIFramework;

/// <summary>Unfolds the screen, first in width and then in height, or shrinks it away.</summary>
public sealed class ScaleScreenTransition : TweenedTransition
{
    private static readonly Vector3 Folded = new(0, 0.02f, 0);

    /// <summary>The width's share of the way in.</summary>
    public float xYSplit = 0.25f;

    public override void Animate(UiNode target, Action onTransitionCompleteCallback)
    {
        target.KillTweens();
        StartFade(target);
        var motion = isOutAnimation ? target.ScaleTo(0f, duration).Eased(ease) : Unfold(target);
        motion.Unscaled().OnComplete(() => Cleanup(target, onTransitionCompleteCallback));
    }

    private Tween Unfold(UiNode target)
    {
        target.LocalScale = Folded;
        return Tweens
            .Sequence(target)
            .Then(target.ScaleAxisTo(0, 1, duration * xYSplit).Eased(ease))
            .Then(target.ScaleAxisTo(1, 1, duration * (1 - xYSplit)).Eased(ease));
    }

    private void Cleanup(UiNode target, Action callback)
    {
        callback();
        target.LocalScale = Vector3.One;
        EndFade(target);
    }
}
