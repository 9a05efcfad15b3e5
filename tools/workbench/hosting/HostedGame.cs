namespace Grumbleton.Workbench;

/// <summary>A wall clock that moves only with the game's frames, or when told to.</summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset _now = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now.ToUniversalTime();

    public void Move(double seconds) => _now = _now.AddSeconds(seconds);
}

public sealed record HostOptions
{
    /// <summary>None for a temporary folder that goes with the game.</summary>
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = 1;
    public DateTimeOffset Now { get; init; } = new(2030, 1, 31, 12, 0, 0, TimeSpan.Zero);
    public string Locale { get; init; } = "en-US";

    /// <summary>Searched before the game's own content.</summary>
    public string? ExtraContent { get; init; }
}

/// <summary>The real engine on a stepped clock, with nothing loaded yet. One at a time in a process.</summary>
public class HostedGame : IDisposable
{
    private readonly bool _ownsFolder;

    public HostedGame(HostOptions options)
    {
        StaticState.Reset();
        _ownsFolder = options.DataFolder is null;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("grumbleton-").FullName;
        WallClock = new(options.Now);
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
    public List<string> Errors { get; } = [];
    public List<string> Warnings { get; } = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            WallClock.Move(1.0 / 60.0);
            GameLoop.Frame();
            Stepped?.Invoke();
        }
    }

    public void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds * 60f));

    public bool TryStepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !done(); i++)
            Step();
        return done();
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
        if (_ownsFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
