/*
 * Holds actions until a game time, each tied to a component. Cancel only blanks entries, and Run
 * makes the calls that are due, then sweeps out what is spent.
 */
namespace Grumbleton.Engine;

internal static class DelayedCalls
{
    /// <summary>A finished or cancelled call has no action, and is swept out after the next run.</summary>
    private record struct Entry(Component Owner, Action? Call, double Due);

    private static readonly List<Entry> _calls = [];

    public static void Add(Component owner, Action call, float seconds) =>
        _calls.Add(new(owner, call, Clock.PreciseTime + seconds));

    public static void Cancel(Component owner, Action? call)
    {
        for (int i = 0; i < _calls.Count; i++)
            if (_calls[i].Owner == owner && (call is null || _calls[i].Call == call))
                _calls[i] = _calls[i] with { Call = null };
    }

    public static void Run()
    {
        // The count is fixed first, so a call added by another call waits for the next run.
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            var entry = _calls[i];
            // While game time stands still nothing is called, even if overdue.
            if (entry.Owner.IsDestroyed || entry.Due > Clock.PreciseTime || Clock.Delta == 0f)
                continue;
            _calls[i] = entry with { Call = null };
            Log.Guard(entry.Call, entry.Owner.Node);
        }
        _calls.RemoveAll(static entry => entry.Call is null || entry.Owner.IsDestroyed);
    }
}
