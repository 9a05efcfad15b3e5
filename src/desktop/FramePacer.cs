using System.Diagnostics;

namespace Grumbleton.Desktop;

/// <summary>The game's loop between two pictures: the frames that are due, the picture, and a nap until the next is near.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game just goes on, and does not race to catch up.</summary>
    private const int MaxFramesPerDraw = 4;

    private long _last = Stopwatch.GetTimestamp();
    private float _framesOwed = 1f;

    /// <param name="frame">Advances the game by one frame, given how long the last picture really took.</param>
    /// <returns>The frames that were run before the picture.</returns>
    public int Advance(GameWindow window, Action<float> frame)
    {
        float seconds = (float)Stopwatch.GetElapsedTime(_last).TotalSeconds;
        _last = Stopwatch.GetTimestamp();
        _framesOwed = MathF.Min(_framesOwed + seconds / GameLoop.FrameSeconds, MaxFramesPerDraw);

        // Rounding keeps a 60 Hz monitor at one frame a draw despite jitter.
        int run = 0;
        for (; _framesOwed >= 0.5f; _framesOwed--, run++)
            frame(MathF.Max(seconds, GameLoop.FrameSeconds));
        window.Draw();
        MemoryWatch.Poll();
        window.Afford(Stopwatch.GetElapsedTime(_last).TotalSeconds);

        // Where the display does not pace us, sleep until the next frame is nearly due.
        double spare = (0.75f - _framesOwed) * GameLoop.FrameSeconds - Stopwatch.GetElapsedTime(_last).TotalSeconds;
        if (spare > 0)
            Thread.Sleep(TimeSpan.FromSeconds(spare));
        return run;
    }
}
