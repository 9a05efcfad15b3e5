/*
 * Runs iterators a step at a time. Start runs the first step at once, then Advance puts the
 * routine in the queue for its kind of wait, and Resume of that kind takes it out and advances it
 * again. Stopping does not touch the queues: a stopped routine is dropped when its turn comes.
 */
namespace Grumbleton.Engine;

/// <summary>Work that spans frames.</summary>
public sealed class Routine
{
    private readonly Component? _owner;
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private int _waitingSince;

    internal Routine(Component? owner, IEnumerator<Wait> steps)
    {
        (_owner, _steps) = (owner, steps);
        if (owner is not null)
            (owner.routines ??= []).Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        _owner?.routines!.Remove(this);
    }

    // The compiler names an iterator's class after its method.
    internal bool IsNamed(string name) => _steps.GetType().Name.StartsWith($"<{name}>", StringComparison.Ordinal);

    /// <summary>Runs to the next wait if the present one is over, and queues the routine again.</summary>
    internal void Advance(bool first = false)
    {
        try
        {
            // A plain frame wait counts as over at once, so this check holds it back: begun in
            // frame 10, it resumes in frame 11 at the earliest.
            bool tooSoon = _wait.Kind == WaitKind.Frame && _waitingSince == Clock.Frame;
            if (IsRunning && (first || (!tooSoon && _wait.IsOver)))
            {
                if (_steps.MoveNext())
                    (_wait, _waitingSince) = (_steps.Current, Clock.Frame);
                else
                    Stop();
            }
        }
        catch (Exception failure)
        {
            Log.Failure(failure, _owner?.Node);
            Stop();
        }
        if (IsRunning)
            Routines.Queue(this, _wait.Kind);
    }
}

/// <summary>The waiting routines, in the order in which they began to wait.</summary>
internal static class Routines
{
    /// <summary>
    /// Indexed by the number of the WaitKind, so a new kind needs a queue here.
    /// </summary>
    private static readonly Queue<Routine>[] _waiting = [new(), new(), new()];

    public static Routine Start(Component? owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner is { Node.IsActive: false })
        {
            Log.Warning($"{owner.Node.Path}: a routine cannot start on an inactive node");
            // Stopped before Advance, so not even the first step runs and nothing is queued.
            routine.Stop();
        }
        routine.Advance(first: true);
        return routine;
    }

    public static void Queue(Routine routine, WaitKind kind) => _waiting[(int)kind].Enqueue(routine);

    public static void Resume(WaitKind kind)
    {
        var queue = _waiting[(int)kind];
        for (int due = queue.Count; due > 0; due--)
            queue.Dequeue().Advance();
    }
}
