/*
 * Plays the animator state whose name is the text of the chosen enum member, and calls back when
 * it ends, or at once if there is no animator or no such state.
 */
namespace Grumbleton.UIFramework;

/// <summary>
/// The member names are looked up in the animator as text, so renaming one means renaming its state
/// too.
/// </summary>
public enum TransitionWithAnimatorStateNames
{
    Show = 0,
    Hide = 1,
}

/// <summary>Plays a state of the screen's animator, in real time.</summary>
public sealed class TransitionWithAnimator : UITransition
{
    public TransitionWithAnimatorStateNames StateName;

    public override void Animate(UiNode target, Action onTransitionCompleteCallback)
    {
        string state = StateName.ToString();
        StopRoutines();
        if (target.Get<Animator>() is not { } animator || !animator.HasState(state))
        {
            onTransitionCompleteCallback();
            return;
        }

        animator.unscaledTime = true;
        animator.Play(state);
        StartRoutine(AwaitEnd(animator, state, onTransitionCompleteCallback));
    }

    private static IEnumerator<Wait> AwaitEnd(Animator animator, string state, Action callback)
    {
        // Leaving the state early ends the wait as well.
        while (animator.IsIn(state) && animator.NormalizedTime <= 1)
            yield return Wait.Frame;
        callback();
    }
}
