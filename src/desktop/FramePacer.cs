namespace Grumbleton.Desktop;

/// <summary>What the loop shows its pictures in.</summary>
public interface IPictureWindow
{
    /// <param name="frames">
    /// The frames that are due, which the window runs once as it draws: beside the part of the picture that needs
    /// nothing more of the game, and before the next picture's UI.
    /// </param>
    void Draw(Action? frames = null);

    /// <summary>How long a turn of the loop took: its frames and its picture, without the wait after.</summary>
    void Afford(double turnSeconds);
}

/// <summary>The game's loop between two pictures: the frames that are due, the picture, and a nap until the next is near.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game just goes on, and does not race to catch up.</summary>
    private const int MaxFramesPerDraw = 4;

    private readonly TimeProvider _clock;
    private readonly Action<TimeSpan> _sleep;
    private readonly Action _runFrames;
    private long _last;
    private float _framesOwed = 1f;

    // The frames of the turn, for the window to run.
    private Action<float> _frame = _ => { };
    private float _seconds;
    private int _run;

    /// <param name="clock">The system's own where none is given.</param>
    /// <param name="sleep">Thread.Sleep where none is given.</param>
    public FramePacer(TimeProvider? clock = null, Action<TimeSpan>? sleep = null)
    {
        _clock = clock ?? TimeProvider.System;
        _sleep = sleep ?? Thread.Sleep;
        _last = _clock.GetTimestamp();
        _runFrames = RunFrames;
    }

    /// <param name="frame">
    /// Advances the game by one frame, given how long the last picture really took. A picture that comes early makes
    /// up for one that came late, so both are told as they were: the times told add up to the time that passed.
    /// </param>
    /// <returns>The frames that were run before the picture.</returns>
    public int Advance(IPictureWindow window, Action<float> frame)
    {
        // Read once, so that no moment between two readings goes untold.
        long now = _clock.GetTimestamp();
        float seconds = (float)_clock.GetElapsedTime(_last, now).TotalSeconds;
        _last = now;
        _framesOwed = MathF.Min(_framesOwed + seconds / GameLoop.FrameSeconds, MaxFramesPerDraw);

        // Rounding keeps a 60 Hz monitor at one frame a draw despite jitter.
        int run = 0;
        for (; _framesOwed >= 0.5f; _framesOwed--)
            run++;
        (_frame, _seconds, _run) = (frame, seconds, run);
        window.Draw(run > 0 ? _runFrames : null);
        MemoryWatch.Poll();
        window.Afford(_clock.GetElapsedTime(_last).TotalSeconds);

        // Where the display does not pace us, sleep until the next frame is nearly due.
        double spare = (0.75f - _framesOwed) * GameLoop.FrameSeconds - _clock.GetElapsedTime(_last).TotalSeconds;
        if (spare > 0)
            _sleep(TimeSpan.FromSeconds(spare));
        return run;
    }

    private void RunFrames()
    {
        for (int i = 0; i < _run; i++)
            _frame(_seconds);
    }
}
