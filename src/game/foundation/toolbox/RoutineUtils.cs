namespace Grumbleton.Foundation;

/// <summary>Calls for later, which end silently with their owner.</summary>
public static class RoutineUtils
{
    /// <summary>The end of the calling frame counts as the first; with no frames the call is made at once.</summary>
    public static void WaitForFrames(int frameCount, Action callback, Component owner)
    {
        owner.StartRoutine(Run());

        IEnumerator<Wait> Run()
        {
            for (int i = 0; i < frameCount; i++)
                yield return Wait.EndOfFrame;
            callback();
        }
    }

    /// <param name="time">Seconds of game time.</param>
    public static void WaitForTime(float time, Action callback, Component owner)
    {
        owner.StartRoutine(Run());

        IEnumerator<Wait> Run()
        {
            yield return Wait.Seconds(time);
            callback();
        }
    }
}
