namespace Grumbleton.Services;

/// <summary>The waits, in seconds, that make a change of music fall on the beat.</summary>
public readonly struct MusicTiming(float menuLoopLength, float position)
{
    private float HalfLoop => menuLoopLength / 2f;

    /// <summary>Until the next multiple of half the menu loop; 0 when exactly on one.</summary>
    public float ToBoundary => (menuLoopLength - position % HalfLoop) % HalfLoop;

    /// <summary>The win stinger leads into the menu loop. When it is too late for that, both wait a quarter loop more.</summary>
    public (float Stinger, float Menu) ToWin
    {
        get
        {
            float leadIn = HalfLoop / 8f;
            float menu = ToBoundary < leadIn ? ToBoundary + HalfLoop / 2f : ToBoundary;
            return (menu - leadIn, menu);
        }
    }
}
