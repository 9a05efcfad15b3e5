namespace Grumbleton.Workbench;

/// <summary>
/// The machine's processor time, counted by the kernel: on a virtual machine, the time that its host gave to others
/// ("steal") slows every figure taken in real time, and no figure of the game itself shows it.
/// </summary>
/// <param name="Stolen">In the kernel's ticks.</param>
/// <param name="Total">All the time counted, busy, idle or stolen, in the kernel's ticks.</param>
internal readonly record struct StolenTime(long Stolen, long Total)
{
    private const string Counters = "/proc/stat";

    /// <summary>Zero for both where the kernel does not count them.</summary>
    public static StolenTime Read()
    {
        try
        {
            using var counters = new StreamReader(Counters);
            return Parse(counters.ReadLine() ?? "");
        }
        catch (IOException)
        {
            return default;
        }
        catch (UnauthorizedAccessException)
        {
            return default;
        }
    }

    /// <param name="line">The first line of the counters: "cpu", then user, nice, system, idle, iowait, irq, softirq, steal, and more.</param>
    public static StolenTime Parse(string line)
    {
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 9 || fields[0] != "cpu")
            return default;
        long total = 0;
        // Guest time is counted in user time already.
        for (int i = 1; i <= 8; i++)
            total += long.TryParse(fields[i], out long ticks) ? ticks : 0;
        return new(long.TryParse(fields[8], out long stolen) ? stolen : 0, total);
    }

    /// <summary>The part of the time since then that the host took; NaN where nothing was counted.</summary>
    public double ShareSince(StolenTime then) =>
        Total > then.Total ? (double)(Stolen - then.Stolen) / (Total - then.Total) : double.NaN;

    /// <summary>The part of the time from this reading until now that the host took; none where nothing was counted.</summary>
    public double? ShareUntilNow() => Read().ShareSince(this) is var share && !double.IsNaN(share) ? share : null;
}
