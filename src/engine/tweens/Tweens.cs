/*
 * Keeps one list of tweens and moves them on. A tween adds itself from its constructor, so the
 * factory methods only build it. Step advances each listed tween by the frame's time, then drops
 * those that have ended, lost their target or joined a sequence, which the calls by target pass
 * over too.
 */
namespace Grumbleton.Engine;

/// <summary>Runs all tweens, and makes those that are not about a node.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    /// <summary>Hands a number on its way from one value to another to <paramref name="write"/>, every frame.</summary>
    public static Tween Float(float from, float to, float seconds, Action<float> write) =>
        Value(null, () => from, write, to, seconds);

    public static Tween Value(object? target, Func<float> read, Action<float> write, float to, float seconds) =>
        new ValueTween<float>(target, seconds, read, write, (from, t) => from * (1f - t) + to * t);

    public static Tween Value(object? target, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(target, seconds, read, write, (from, t) => Vector2.Lerp(from, to, t));

    public static Tween Value(object? target, Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(target, seconds, read, write, (from, t) => Vector3.Lerp(from, to, t));

    public static Tween Value(object? target, Func<Color> read, Action<Color> write, Color to, float seconds) =>
        new ValueTween<Color>(target, seconds, read, write, (from, t) => Color.Lerp(from, to, t));

    /// <summary>A delayed call. Even after no time at all it comes later, never inside this call.</summary>
    public static Tween After(float seconds, Action action) => new Pause(seconds).OnComplete(action);

    public static Sequence Sequence(object? target = null) => new(target);

    public static bool AnyOn(object target)
    {
        foreach (var tween in Running)
            if (IsOn(tween, target))
                return true;
        return false;
    }

    public static void KillAllOn(object target)
    {
        // Kill only sets a flag, so the list does not change under this loop.
        foreach (var tween in Running)
            if (IsOn(tween, target))
                tween.Kill();
    }

    /// <summary>
    /// Goes by index, since a completion may add to the list, which would break a foreach.
    /// </summary>
    public static void CompleteAllOn(object target)
    {
        // Tweens started by the completions are left to run.
        for (int i = 0, count = Running.Count; i < count; i++)
            if (IsOn(Running[i], target))
                Running[i].Complete();
    }

    internal static void Add(Tween tween) => Running.Add(tween);

    internal static void Step()
    {
        // The count is taken first, so a tween made by a callback in this loop waits for the next
        // Step. Removal comes afterwards, to keep the indexes valid.
        for (int i = 0, count = Running.Count; i < count; i++)
            if (RunsByItself(Running[i]))
                Advance(Running[i]);
        Running.RemoveAll(static tween => !RunsByItself(tween));
    }

    private static void Advance(Tween tween)
    {
        float seconds = tween.IsUnscaled ? Clock.RealDelta : Clock.Delta;
        // With no time passed a tween does not even begin, so its start value is not read yet.
        if (seconds <= 0f)
            return;
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception failure)
        {
            tween.Kill();
            Log.Error($"A tween of {tween.Target ?? "no target"} failed: {failure}");
        }
    }

    private static bool RunsByItself(Tween tween) => tween.IsRunning && !tween.IsInSequence;

    /// <summary>
    /// Compares references, so a tween tied to a component is not found through its node. Ended
    /// tweens stay listed until the next Step and are ruled out here.
    /// </summary>
    private static bool IsOn(Tween tween, object target) =>
        ReferenceEquals(tween.Target, target) && RunsByItself(tween);
}
