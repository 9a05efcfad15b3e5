namespace Grumbleton.Engine;

/// <summary>Tells the game when the machine is running out of memory.</summary>
public static class MemoryWatch
{
    /// <summary>Raised once each time the load rises past the runtime's threshold.</summary>
    public static event Action? RunningLow;

    private static int _collectionsSeen;
    private static bool _isLow;

    /// <summary>For the window's loop. Scripted runs leave it out, so that they never depend on the machine.</summary>
    public static void Poll()
    {
        // The runtime measures the load only when it collects.
        if (GC.CollectionCount(0) == _collectionsSeen)
            return;
        _collectionsSeen = GC.CollectionCount(0);

        var memory = GC.GetGCMemoryInfo();
        bool wasLow = _isLow;
        _isLow = memory.MemoryLoadBytes > memory.HighMemoryLoadThresholdBytes;
        if (_isLow && !wasLow)
            Log.Guard(RunningLow);
    }
}
