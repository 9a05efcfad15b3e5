namespace Grumbleton.Engine;

/// <summary>
/// One playing of a sound, as the game sees it: moved on by the clock, whether or not a device plays it.
/// The mixer reuses these objects, and tells one use from the next by <see cref="Id"/>.
/// </summary>
internal sealed class Playback
{
    /// <summary>New for each start and each jump, so that the output knows to begin afresh. 0 once it has ended.</summary>
    public long Id;
    public Speaker Speaker = null!;
    public Sound Sound = null!;
    public bool IsOneShot;
    public float Volume;
    public float Pitch;

    /// <summary>Real seconds still to wait before it begins.</summary>
    public float Delay;

    /// <summary>Seconds into the sound.</summary>
    public double Position;

    /// <summary>Where this <see cref="Id"/> began. The output starts there, however far the clock has moved on since.</summary>
    public double From;

    /// <summary>The last <see cref="Id"/> that reached its end without being stopped.</summary>
    public long RanOutId;

    /// <summary>The last <see cref="Id"/> that the output has dealt with.</summary>
    public long HeardId;

    public bool HasRunOut => RanOutId == Id;

    public bool Loops => !IsOneShot && Speaker.loop;

    /// <summary>A one-shot keeps the pitch it began with, so that the notes of a run do not bend each other.</summary>
    public float Speed => MathF.Max(IsOneShot ? Pitch : Speaker.pitch, 0f);

    public float Gain => Volume * Speaker.volume;

    public void Advance(float seconds)
    {
        float waited = MathF.Min(Delay, seconds);
        Delay -= waited;
        Position += (seconds - waited) * Speed;
        if (Loops)
            Position %= Sound.Length;
        else if (Position >= Sound.Length)
            RanOutId = Id;
    }
}
