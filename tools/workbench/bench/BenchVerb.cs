using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Grumbleton.Workbench;

/// <summary>Measures the game. Each ratio's two sides come from this one run, so the machine's speed cancels out.</summary>
public sealed class BenchVerb(HostOptions options, TextWriter output)
{
    public const string Help = """
        Measure speed and memory. Each ratio's two sides come from the same run.
          frame_over_physics       simulation time of a run with 300 guys and a digging finger, over that of the bare
                                   physics library stepping as many bodies through the same outlines; its remark gives
                                   the time of the lists for drawing beside it
          scale_1000_over_300      that simulation time with 1,000 guys, over that with 300
          bytes_per_frame          bytes that a frame and its lists for drawing allocate, 300 guys, while a finger digs
          draw_calls               at most, with 600 guys on screen
          city_over_300            a frame of the widest city, over one of the run with 300 guys
          city_draw_growth         draw calls of the widest city, over those of a small town
          p99_over_median          99th percentile of frames that step physics over their median, a whole level
          start_over_empty_window  launch to the first frame that takes input, over launch of an empty window
          resident_mb              resident memory after 55 levels
          growth_50_levels         managed heap after level 55, over that after level 5
        """;

    private const int MeasuredFrames = 600;
    private const int PacedLevelIndex = 6;

    private readonly Dictionary<string, double> _figures = [];

    public List<string> Errors { get; } = [];

    /// <param name="only">A regular expression over the groups memory, crowd, city, pacing and start.</param>
    public void Run(string only)
    {
        // Memory comes first, while the process holds nothing but one game.
        (string Name, Action Measure)[] groups =
        [
            ("memory", Memory),
            ("crowd", Crowd),
            ("city", City),
            ("pacing", Pacing),
            ("start", Start),
        ];
        foreach (var (name, measure) in groups)
            if (Regex.IsMatch(name, only))
                measure();
        output.WriteLine(JsonSerializer.Serialize(_figures));
    }

    private void Memory()
    {
        using var game = new Launch(options).Start();
        var player = new Campaigner(game) { KeepsToCampaign = true };
        long HeapAfter(int level)
        {
            // The course is what is measured here, not the player, so a level that beats him is passed over.
            while (QvPlayerData.levelIndex < level)
            {
                if (!player.PlayLevel().Won)
                    QvPlayerData.levelIndex++;
                player.ReachRun();
            }
            return GC.GetTotalMemory(forceFullCollection: true);
        }

        var (early, late) = (HeapAfter(5), HeapAfter(55));
        Note("resident_mb", Environment.WorkingSet / 1048576.0, "after 55 levels");
        Note("growth_50_levels", (double)late / early, $"{early / 1048576.0:F1} MB, then {late / 1048576.0:F1} MB");
        Errors.AddRange(game.Errors);
    }

    private void Crowd()
    {
        // The first run only warms the compiler.
        With(300, run => run.Dig(MeasuredFrames));
        var small = With(300, run => run.Dig(MeasuredFrames));
        var large = With(1000, run => run.Dig(MeasuredFrames));

        Note(
            "frame_over_physics",
            small.Game / small.Bare,
            $"{PerFrame(small.Game)} a frame, bare {PerFrame(small.Bare)}; the draw lists {PerFrame(small.Lists)} beside it"
        );
        Note(
            "scale_1000_over_300",
            large.Game / small.Game,
            $"{PerFrame(large.Game)} a frame; bare scales by {large.Bare / small.Bare:F2}"
        );
        Note("bytes_per_frame", small.Bytes, "300 guys, while a finger digs");
        Note("draw_calls", With(600, _ => CrowdRun.DrawCalls()), "600 guys");
    }

    private void City()
    {
        const int TownRadius = 6;
        (TimeSpan Spent, int Calls, int Buildings, int Citizens) Visit(int radius)
        {
            using var city = new FullCity(options, radius);
            var seen = (city.Simulate(MeasuredFrames), CrowdRun.DrawCalls(), FullCity.Buildings, FullCity.Citizens);
            Errors.AddRange(city.Errors);
            return seen;
        }

        With(300, run => run.Dig(MeasuredFrames));
        var (town, full) = (Visit(TownRadius), Visit(FullCity.Widest));
        var crowd = With(300, run => run.Dig(MeasuredFrames)).Game;
        Note(
            "city_over_300",
            full.Spent / crowd,
            $"{PerFrame(full.Spent)} a frame with {full.Citizens} citizens, over {PerFrame(crowd)}"
        );
        Note(
            "city_draw_growth",
            (double)full.Calls / town.Calls,
            $"{full.Calls} calls with {full.Buildings} buildings, over {town.Calls} with {town.Buildings}"
        );
    }

    private void Pacing()
    {
        using var game = new Launch(options).Start();
        var player = new Campaigner(game);
        while (QvPlayerData.levelIndex < PacedLevelIndex && player.PlayLevel().Won)
            player.ReachRun();

        var times = new List<double>(20_000);
        var (began, steps) = (0L, 0);
        GameLoop.FrameBegan += () => (began, steps) = (Stopwatch.GetTimestamp(), Clock.PhysicsSteps);
        game.Stepped += () =>
        {
            if (Clock.PhysicsSteps > steps && QvGameManager.instance.state == GameState.game)
                times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        };
        var attempt = player.PlayLevel();
        times.Sort();
        var (median, worst) = (times[times.Count / 2], times[times.Count * 99 / 100]);
        Note("p99_over_median", worst / median, $"{worst:F2} ms over {median:F2} ms, up to {attempt.PeakCrowd} guys");
        Errors.AddRange(game.Errors);
    }

    private void Start()
    {
        using var screen = VirtualScreen.StartIfNeeded();
        var (game, empty) = StartProbe.Seconds();
        Note("start_over_empty_window", game / empty, $"{game:F2} s over {empty:F2} s");
    }

    private static string PerFrame(TimeSpan spent) => $"{spent.TotalMilliseconds / MeasuredFrames:F2} ms";

    private T With<T>(int guys, Func<CrowdRun, T> measure)
    {
        using var run = new CrowdRun(options, guys);
        var result = measure(run);
        Errors.AddRange(run.Errors);
        return result;
    }

    private void Note(string key, double figure, string remark)
    {
        _figures[key] = Math.Round(figure, 2);
        output.WriteLine($"{key, -24} {figure, 8:F2}  {remark}");
    }
}
