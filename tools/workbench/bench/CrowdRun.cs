using System.Diagnostics;

namespace Grumbleton.Workbench;

/// <summary>A real run through plain sand, with a crowd that is kept at one size.</summary>
internal sealed class CrowdRun : IDisposable
{
    private const int Across = 19;
    private const float Spacing = 0.3f;
    private const float FrontY = 6.5f;
    private const int FramesBetweenCopies = 30;

    private readonly HostedGame _game;
    private readonly DrawList _drawn = new();
    private readonly int _size;

    /// <param name="host">Makes the game's host, a headless one by default.</param>
    /// <param name="spread">Whether the crowd first runs on for a while, and spreads out behind the finger.</param>
    public CrowdRun(HostOptions options, int size, Func<HostOptions, HostedGame>? host = null, bool spread = true)
    {
        string content = Path.Join(Host.FindShippedContent(), "..", "tools", "workbench", "bench", "content");
        _game = new Launch(options with { ExtraContent = content }).Start(host);
        _size = size;
        new Campaigner(_game).ReachRun();
        new Digger(_game).Start();
        for (int i = 0; Crowd.Count < size; i++)
            LevelManager.instance.AddGoodGuy(
                new((i % Across - Across / 2) * Spacing, FrontY - 4f - i / Across * Spacing * 0.9f, 0f)
            );
        if (spread)
            Dig(frames: 240);
    }

    public List<string> Errors => _game.Errors;

    private static List<GuyController> Crowd => LevelManager.instance.goodGuys;

    /// <param name="Game">The game's frames, without drawing.</param>
    /// <param name="Lists">Building the lists that a window would draw.</param>
    /// <param name="Bytes">Allocated by the game's frames and its lists, a frame.</param>
    public readonly record struct Figures(TimeSpan Game, TimeSpan Bare, TimeSpan Lists, double Bytes)
    {
        public static Figures operator +(Figures a, Figures b) =>
            new(a.Game + b.Game, a.Bare + b.Bare, a.Lists + b.Lists, a.Bytes + b.Bytes);

        public static Figures operator /(Figures sum, int runs) =>
            new(sum.Game / runs, sum.Bare / runs, sum.Lists / runs, sum.Bytes / runs);
    }

    /// <summary>Sweeps the finger from side to side ahead of the crowd, while the bare library steps the same scene.</summary>
    public Figures Dig(int frames)
    {
        var bare = new BareWorld();
        var (spent, listing) = (TimeSpan.Zero, TimeSpan.Zero);
        long allocated = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            PressAhead();
            if (frame % FramesBetweenCopies == 0)
                bare.CopyGuys(Crowd, LevelManager.instance.badGuys);

            int steps = Clock.PhysicsSteps;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            _game.Step();
            spent += Stopwatch.GetElapsedTime(start);
            start = Stopwatch.GetTimestamp();
            ListForDrawing();
            listing += Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;

            bare.CopySand();
            for (; steps < Clock.PhysicsSteps; steps++)
                bare.Step(Clock.PhysicsStep);
        }
        Touches.Feed(Touches.PointerPosition, down: false);
        return new(spent, bare.Spent, listing, allocated / (double)frames);
    }

    /// <summary>Holds the finger down a little ahead of the crowd, where it swings from side to side.</summary>
    public void PressAhead() => Press(Crowd.Max(guy => guy.Node.Position.Y) + 0.9f);

    /// <summary>Holds the finger down at that height up the course, where it swings from side to side.</summary>
    public void Press(float y)
    {
        MakeUpLosses();
        var finger = new Vector3(2.4f * MathF.Sin(Clock.Time * 5f), y, Poly.Top);
        Touches.Feed(Camera.Main!.WorldToScreen(finger).XY, down: true);
    }

    /// <summary>At most: every label and image is counted as a call of its own.</summary>
    public static int DrawCalls()
    {
        var list = new DrawList();
        list.Collect(Camera.Main!);
        return list.Batches.Count + list.Signs.Count + UiDrawList.Build().Length + 1;
    }

    public void Dispose() => _game.Dispose();

    // A window does this in every frame.
    private void ListForDrawing()
    {
        _drawn.Collect(Camera.Main!);
        UiDrawList.Build();
    }

    // Stragglers drop off the screen and are removed.
    private void MakeUpLosses()
    {
        if (QvGameManager.instance.state != GameState.game)
            throw new ScriptFailedException($"the run ended; the game shows {Sight.Report()}");
        while (Crowd.Count < _size)
            LevelManager.instance.AddGoodGuy(
                Crowd[Dice.Range(0, Crowd.Count)].Node.Position + new Vector3(0f, -0.05f, 0f)
            );
    }
}
