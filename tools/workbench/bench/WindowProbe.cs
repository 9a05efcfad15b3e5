using System.Diagnostics;
using System.Text.Json;

namespace Grumbleton.Workbench;

/// <summary>
/// The figures of the game in a real window. Each is taken in a new process of this tool, so that the window, the
/// graphics driver and the memory are those of one game alone.
/// </summary>
internal static class WindowProbe
{
    public const string Verb = "window-probe";

    /// <summary>Of real time, after a warm-up, in which the frames of a crowd are counted.</summary>
    private const double CrowdSeconds = 12;

    /// <summary>Of game time, for the crowd to gather behind the finger and the compiler to warm.</summary>
    private const float WarmSeconds = 4f;

    private const int DrawEveryForMemory = 10;

    /// <summary>World units a second: the finger digs on slowly, so that the crowd stays together and in view.</summary>
    private const float Creep = 0.6f;

    /// <summary>World units from the front guy to the end of the open trench, where the finger starts.</summary>
    private const float OpenAhead = 6.6f;

    /// <summary>The launched side: takes one figure and prints it as one line of JSON.</summary>
    /// <param name="what">crowd, quality or memory.</param>
    /// <param name="guys">For a crowd, its size.</param>
    public static List<string> Run(string what, int guys, TextWriter output)
    {
        var figures = new Dictionary<string, double>();
        var errors = what switch
        {
            "crowd" => Crowd(guys, figures),
            "quality" => Quality(figures),
            "memory" => Memory(figures),
            _ => throw new BadScriptException($"{Verb} takes crowd, quality or memory, not {what}"),
        };
        output.WriteLine(JsonSerializer.Serialize(figures));
        return errors;
    }

    /// <summary>The side that asks: runs the probe and reads what it printed.</summary>
    public static Dictionary<string, double> Measure(string what, int guys, List<string> errors)
    {
        string tool = typeof(WindowProbe).Assembly.Location;
        string[] arguments = [tool, Verb, what, guys.ToString()];
        using var probe = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var said = probe.StandardError.ReadToEndAsync();
        string? last = null;
        while (probe.StandardOutput.ReadLine() is { } line)
            last = line;
        probe.WaitForExit();
        errors.AddRange(said.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(_ => probe.ExitCode != 0));
        if (probe.ExitCode != 0 || last is null || !last.StartsWith('{'))
            throw new ScriptFailedException($"the window's {what} could not be measured");
        return JsonSerializer.Deserialize<Dictionary<string, double>>(last)!;
    }

    /// <summary>Frames shown, and game time, in a second of real time, at Medium in a 540 x 960 window.</summary>
    private static List<string> Crowd(int guys, Dictionary<string, double> figures)
    {
        using var screen = VirtualScreen.StartIfNeeded();
        WindowedGame? window = null;
        using var run = new CrowdRun(
            new HostOptions(),
            guys,
            options => window = new WindowedGame(options, (GameArea.Width, GameArea.Height), realTime: true),
            spread: false
        );
        if (OptimizeFPS.instance.quality != OptimizeFPS.Quality.Medium)
            throw new ScriptFailedException($"the crowd is drawn at {OptimizeFPS.instance.quality}, not Medium");

        float from = LevelManager.instance.goodGuys.Max(guy => guy.Node.Position.Y) + OpenAhead,
            began = Clock.Time;
        void Dig()
        {
            run.Press(from + Creep * (Clock.Time - began));
            window!.Step();
        }
        while (Clock.Time - began < WarmSeconds)
            Dig();

        var (pictures, frames, seen) = (window!.Pictures, window.Frames, 0L);
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var counted = StolenTime.Read();
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < CrowdSeconds)
        {
            Dig();
            seen += LevelManager.instance.goodGuys.Count(IsInView);
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        figures["in_view"] = (double)seen / (window.Pictures - pictures);
        figures["processor_ms"] =
            (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds
            / (window.Pictures - pictures);
        figures["fps"] = (window.Pictures - pictures) / seconds;
        figures["speed"] = (window.Frames - frames) * GameLoop.FrameSeconds / seconds;
        NoteStolen(figures, counted);
        return run.Errors;
    }

    /// <summary>Where the kernel counts it, the part of the machine's processor time that its host took meanwhile.</summary>
    private static void NoteStolen(Dictionary<string, double> figures, StolenTime since)
    {
        if (since.ShareUntilNow() is { } share)
            figures["stolen"] = share;
    }

    private static bool IsInView(GuyController guy)
    {
        var pixel = Camera.Main!.WorldToScreen(guy.Node.Position).XY;
        return pixel.X is >= 0f and <= GameArea.Width && pixel.Y is >= 0f and <= GameArea.Height;
    }

    /// <summary>Levels 1 to 10 on real time, in the window that the game opens on a 1920 x 1080 screen.</summary>
    private static List<string> Quality(Dictionary<string, double> figures)
    {
        using var screen = new VirtualScreen("1920x1080");
        Environment.SetEnvironmentVariable("DISPLAY", screen.Display);
        screen.TakeNewWindows();
        using var game = new Launch(new HostOptions()).Start(options => new WindowedGame(
            options,
            null,
            realTime: true
        ));
        var counted = StolenTime.Read();
        // The quality is judged at the set-up of each level, so the eleventh's judges the tenth.
        PlayUpTo(
            new Campaigner(game) { KeepsToCampaign = true },
            10,
            () => figures[$"after_{QvPlayerData.levelIndex}"] = (int)OptimizeFPS.instance.quality
        );
        figures["quality"] = Store.GetInt("quality", (int)OptimizeFPS.Quality.Medium);
        figures["fps"] = OptimizeFPS.instance.fps;
        figures["height"] = Raylib_cs.Raylib.GetScreenHeight();
        NoteStolen(figures, counted);
        return game.Errors;
    }

    /// <summary>After 55 levels in a 540 x 960 window, on the stepped clock.</summary>
    private static List<string> Memory(Dictionary<string, double> figures)
    {
        using var screen = VirtualScreen.StartIfNeeded();
        using var game = new Launch(new HostOptions()).Start(options => new WindowedGame(
            options,
            (GameArea.Width, GameArea.Height),
            realTime: false,
            DrawEveryForMemory
        ));
        var player = new Campaigner(game) { KeepsToCampaign = true };
        long HeapAfter(int level)
        {
            PlayUpTo(player, level);
            return GC.GetTotalMemory(forceFullCollection: true);
        }

        var (early, late) = (HeapAfter(5), HeapAfter(55));
        figures["resident"] = Environment.WorkingSet / 1048576.0;
        (figures["early"], figures["late"]) = (early / 1048576.0, late / 1048576.0);
        return game.Errors;
    }

    /// <summary>Plays until the given number of levels are behind, and stops where the next run can begin.</summary>
    /// <param name="set">Called at the set-up of each next level.</param>
    private static void PlayUpTo(Campaigner player, int levels, Action? set = null)
    {
        // The course is what is measured here, not the player, so a level that beats him is passed over.
        while (QvPlayerData.levelIndex < levels)
        {
            if (!player.PlayLevel().Won)
                QvPlayerData.levelIndex++;
            player.ReachRun();
            set?.Invoke();
        }
    }
}
