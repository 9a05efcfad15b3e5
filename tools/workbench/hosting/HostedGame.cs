namespace Grumbleton.Workbench;

/// <summary>The real engine on a stepped clock, with nothing loaded yet. One at a time in a process.</summary>
public class HostedGame : IDisposable
{
    private readonly TempFolder? _ownFolder;

    public HostedGame(HostOptions options)
    {
        StaticState.Reset();
        DataFolder = options.DataFolder ?? (_ownFolder = new TempFolder()).Path;
        WallClock = new(options.Now);
        Whims = new(options.Seed);
        Log.Written += (level, line) =>
            (
                level == LogLevel.Error ? Errors
                : level == LogLevel.Warning ? Warnings
                : null
            )?.Add(line);
        string shipped = Host.FindShippedContent();
        GameLoop.Start(
            new Host
            {
                DataFolder = DataFolder,
                ContentFolders = options.ExtraContent is { } extra ? [Path.GetFullPath(extra), shipped] : [shipped],
                WallClock = WallClock,
                Seed = options.Seed,
                Locale = options.Locale,
                IsWorkbench = true,
            }
        );
    }

    /// <summary>Raised after each frame, for a window to draw it.</summary>
    public event Action? Stepped;

    public string DataFolder { get; }
    public SteppedClock WallClock { get; }

    /// <summary>Chance for an automatic player, apart from the game's own.</summary>
    public Random Whims { get; }
    public List<string> Errors { get; } = [];
    public List<string> Warnings { get; } = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            StepOnce();
    }

    /// <summary>One frame, or for a game in a window on real time, one turn of the game's loop.</summary>
    protected virtual void StepOnce() => RunFrame(GameLoop.FrameSeconds);

    protected void RunFrame(float measuredSeconds)
    {
        WallClock.Move(1.0 / 60.0);
        GameLoop.Frame(measuredSeconds);
        Stepped?.Invoke();
    }

    public void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds * 60f));

    public bool TryStepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !done(); i++)
            Step();
        return done();
    }

    /// <summary>Plays something that may not hold. If it does not, that joins the game's errors.</summary>
    public void Try(Action play)
    {
        try
        {
            play();
        }
        catch (ScriptFailedException failure)
        {
            Errors.Add(failure.Message);
        }
    }

    /// <summary>Presses and releases at a point of the game area.</summary>
    public void Click(Vector2 point) => Drag(point, point, 0f);

    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        int frames = Math.Max(1, Maths.RoundToInt(seconds * 60f));
        for (int i = 0; i <= frames; i++)
        {
            Touches.Feed(Vector2.Lerp(from, to, (float)i / frames), down: true);
            Step();
        }
        Touches.Feed(to, down: false);
        Step();
    }

    /// <summary>Quits as when the window is closed.</summary>
    public virtual void Dispose()
    {
        GameLoop.Quit();
        _ownFolder?.Dispose();
    }
}
