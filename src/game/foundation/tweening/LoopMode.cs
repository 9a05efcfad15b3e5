namespace Grumbleton.Foundation;

/// <summary>How every second play of a looping segment runs.</summary>
public enum LoopMode
{
    /// <summary>From the source again.</summary>
    Repeat,

    /// <summary>The eased motion backwards in time.</summary>
    Rewind,

    /// <summary>The ease forwards, from the target to the source.</summary>
    Reverse,
}
