using System.Numerics;

namespace Grumbleton.Desktop;

/// <summary>
/// How much finer than shown the world is drawn, which smooths its edges. It is as fine as the frames can afford:
/// coarser while a turn of the loop takes longer than a sixtieth of a second, and finer again once the finer picture
/// would fit even if all of the turn's work grew with its pixels.
/// </summary>
public sealed class Supersampling
{
    /// <summary>Of the picture's side, from the finest.</summary>
    private static readonly float[] _steps = [2f, 1.5f, 1f];

    /// <summary>Seconds a turn may take, leaving the rest of a sixtieth for the driver and the system.</summary>
    private const double Budget = GameLoop.FrameSeconds * 0.9;

    /// <summary>A finer step must fit into this part of the budget, so that it is not left again at once.</summary>
    private const double Headroom = 0.85;

    /// <summary>A longer turn is a stall, such as a load, and says nothing of the picture.</summary>
    private const double Stall = 0.1;

    private const int TurnsJudged = 30;

    /// <summary>Pixels. Taller pictures are fine enough as they are.</summary>
    private const int TallestSmoothed = 1400;

    /// <summary>Pixels. A picture that fills a wide window is kept within the size that every graphics card can draw into.</summary>
    private const int WidestSmoothed = 2400;

    private int _step;
    private double _busy;
    private int _turns;

    /// <param name="size">Of the picture as shown, in pixels.</param>
    public float FactorFor(Vector2 size) =>
        Detail.SmoothEdges && size.Y <= TallestSmoothed && size.X <= WidestSmoothed ? _steps[_step] : 1f;

    /// <param name="seconds">What one turn of the loop took: its frames and its picture, without the wait after.</param>
    public void Judge(double seconds)
    {
        if (seconds > Stall)
            return;
        _busy += seconds;
        if (++_turns < TurnsJudged)
            return;
        double mean = _busy / _turns;
        (_busy, _turns) = (0, 0);
        if (mean > Budget && _step < _steps.Length - 1)
            _step++;
        else if (_step > 0 && mean * Pixels(_step - 1) / Pixels(_step) < Budget * Headroom)
            _step--;
    }

    private static float Pixels(int step) => _steps[step] * _steps[step];
}
