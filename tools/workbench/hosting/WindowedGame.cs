using Grumbleton.Desktop;

namespace Grumbleton.Workbench;

/// <summary>
/// The game in a real window. On real time each step is one turn of the game's own loop, which runs the frames that
/// are due and draws one picture; on the stepped clock each step is one frame, and every so many are drawn. On real
/// time the frames run on the window's own thread for them, as in the game: what <see cref="HostedGame.Stepped"/>
/// does must not touch the window.
/// </summary>
public sealed class WindowedGame : HostedGame
{
    private readonly GameWindow _window;
    private readonly FramePacer? _pacer;
    private readonly int _drawEvery;
    private readonly Action _runDrawnFrame;

    /// <param name="size">None for the window that the game opens on its own, fitted to the monitor.</param>
    /// <param name="drawEvery">On the stepped clock, frames a picture.</param>
    public WindowedGame(HostOptions options, (int Width, int Height)? size, bool realTime, int drawEvery = 1)
        : base(options)
    {
        _window = GameWindow.Open(size?.Width ?? GameArea.Width, size?.Height ?? GameArea.Height);
        if (size is null)
            _window.FitMonitor();
        _pacer = realTime ? new FramePacer() : null;
        _drawEvery = drawEvery;
        _runDrawnFrame = () => RunFrame(GameLoop.FrameSeconds);
    }

    /// <summary>Game frames run since the window opened.</summary>
    public long Frames { get; private set; }

    /// <summary>Pictures shown since the window opened.</summary>
    public long Pictures { get; private set; }

    public override void Dispose()
    {
        _window.Dispose();
        base.Dispose();
    }

    protected override void StepOnce()
    {
        if (_pacer is not null)
        {
            Frames += _pacer.Advance(_window, RunFrame);
            Pictures++;
            return;
        }
        // As in the game, a frame that comes with a picture runs on the window's thread for frames.
        if (++Frames % _drawEvery == 0)
        {
            _window.Draw(_runDrawnFrame);
            Pictures++;
        }
        else
            RunFrame(GameLoop.FrameSeconds);
    }
}
