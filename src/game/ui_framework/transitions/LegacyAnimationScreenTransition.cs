/*
 * Starts the clip on the target's animator and calls back after the clip's length, which is the
 * same in both directions. A new Animate first completes the run in progress, so that its caller
 * still gets its callback.
 */
namespace Grumbleton.UIFramework;

/// <summary>Plays one clip on the screen, forwards or backwards, in game time.</summary>
public sealed class LegacyAnimationScreenTransition : UITransition
{
    public AnimationClip clip = null!;
    public bool playReverse;

    private Action? _previousCallbackWhenFinished;

    public override void Animate(UiNode target, Action onTransitionCompleteCallback)
    {
        FinishPrevious();
        if (target.Get<Animator>() is { } player)
        {
            StartRoutine(PlayAnimationRoutine(player, onTransitionCompleteCallback));
            return;
        }

        GameLog.LogError(nameof(LegacyAnimationScreenTransition), "No Animation component in " + target, this);
        onTransitionCompleteCallback();
    }

    private IEnumerator<Wait> PlayAnimationRoutine(Animator player, Action callback)
    {
        _previousCallbackWhenFinished = callback;
        player.PlayClip(clip, playReverse ? -1 : 1);
        yield return Wait.Seconds(clip.Length);
        FinishPrevious();
    }

    private void FinishPrevious()
    {
        // The field is emptied before the call, so that a callback that starts another Animate is
        // not invoked a second time by it.
        var callback = _previousCallbackWhenFinished;
        _previousCallbackWhenFinished = null;
        StopRoutines();
        callback?.Invoke();
    }
}
