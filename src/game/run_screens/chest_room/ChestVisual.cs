namespace Grumbleton.RunScreens;

/// <summary>The picture of a room's chest, which wobbles now and then until it is opened.</summary>
public sealed class ChestVisual : Component
{
    // "Show" puts the chest back to closed from any state.
    private const string reset = "Show";

    public Animator animator = null!;

    /// <summary>Seconds of real time.</summary>
    public float timeBetweenLoop = 2f;

    public void SetUp(float delay)
    {
        Clean();
        animator.ClearTrigger("Giggle");
        animator.ClearTrigger("Open");
        animator.SetTrigger(reset);
        StartRoutine(Idle(delay));
    }

    public void Open()
    {
        Clean();
        animator.SetTrigger("Open");
    }

    public void Clean() => StopRoutines();

    private IEnumerator<Wait> Idle(float delay)
    {
        yield return Wait.RealSeconds(delay);
        while (true)
        {
            yield return Wait.RealSeconds(timeBetweenLoop);
            animator.SetTrigger("Giggle");
        }
    }
}
