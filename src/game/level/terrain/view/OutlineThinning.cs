using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>Drops the corners of a loop that lie closer than a tolerance to the line between their neighbours, in place.</summary>
internal static class OutlineThinning
{
    /// <param name="tolerance">In outline units.</param>
    public static void Thin(Path64 loop, double tolerance)
    {
        double limit = tolerance * tolerance;
        for (bool dropped = true; dropped; )
        {
            dropped = false;
            // The flattest corner of its neighbourhood goes first, so that a gentle curve keeps an even spread of them.
            for (int i = 0; i < loop.Count && loop.Count > 2; )
            {
                double off = Offset(loop, i);
                if (off < limit && off <= Offset(loop, i - 1) && off <= Offset(loop, i + 1))
                {
                    loop.RemoveAt(i);
                    dropped = true;
                }
                else
                    i++;
            }
        }
    }

    /// <summary>The square of the corner's distance from the line through its neighbours.</summary>
    private static double Offset(Path64 loop, int index)
    {
        int count = loop.Count;
        var (before, at, after) = (
            loop[(index - 1 + 2 * count) % count],
            loop[(index + 2 * count) % count],
            loop[(index + 1) % count]
        );
        double dx = after.X - before.X,
            dy = after.Y - before.Y;
        double px = at.X - before.X,
            py = at.Y - before.Y;
        double length = dx * dx + dy * dy;
        if (length == 0)
            return px * px + py * py;
        double across = dx * py - dy * px;
        return across * across / length;
    }
}
