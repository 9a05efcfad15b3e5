/*
 * Runs the chosen groups of measurements in a fixed order, prints a line for each figure as it is
 * taken, and ends with the figures as one line of JSON. A group either hosts games in this
 * process, through With, FullCity or Launch, or has WindowProbe or StartProbe launch new ones.
 * Each group hands its results to Note, which both prints and collects them. A group stopped by a
 * ScriptFailedException leaves its message in Errors, and the groups after it still run.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Grumbleton.Workbench;

/// <summary>Measures the game. Each ratio's two sides come from this one run, so the machine's speed cancels out.</summary>
public sealed class BenchVerb(HostOptions options, TextWriter output)
{
    /// <summary>
    /// PerFrame divides by this, so a time given to it must cover exactly this many frames.
    /// </summary>
    private const int MeasuredFrames = 600;
    private const int PacedLevelIndex = 6;
    private const int CrowdRounds = 3;

    private readonly Dictionary<string, double> _figures = [];

    public List<string> Errors { get; } = [];

    /// <param name="only">A regular expression over the groups memory, crowd, city, pacing, start and window.</param>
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
            ("window", Window),
        ];
        // The expression may match anywhere in a name: "ow" picks both crowd and window, and an
        // empty one picks every group.
        foreach (var (name, measure) in groups)
            if (Regex.IsMatch(name, only))
                try
                {
                    measure();
                }
                catch (ScriptFailedException failure)
                {
                    // Figures that the group noted before it failed stay in the JSON.
                    Errors.Add(failure.Message);
                }
        output.WriteLine(JsonSerializer.Serialize(_figures));
    }

    private void Memory()
    {
        var seen = WindowProbe.Measure("memory", 0, Errors);
        Note("resident_mb", seen["resident"], "in a 540 x 960 window after 55 levels, drawn every tenth frame");
        // Both heaps are in units of 1,048,576 bytes: 20.0 MB, then 22.0 MB, gives 1.10.
        Note("growth_50_levels", seen["late"] / seen["early"], $"{seen["early"]:F1} MB, then {seen["late"]:F1} MB");
    }

    private void Crowd()
    {
        // Read before the warm-up, so the share in the first remark covers that run and all the
        // rounds, but not the run with 600 guys below.
        var counted = StolenTime.Read();
        // The first run only warms the compiler.
        With(300, run => run.Dig(MeasuredFrames));
        // The machine's pace drifts from one second to the next, so the two sizes take turns, and each gives its mean run.
        CrowdRun.Figures small = default,
            large = default;
        for (int round = 0; round < CrowdRounds; round++)
        {
            small += With(300, run => run.Dig(MeasuredFrames));
            large += With(1000, run => run.Dig(MeasuredFrames));
        }
        (small, large) = (small / CrowdRounds, large / CrowdRounds);

        // Both times come from the same Dig calls, which step the game and the bare library in
        // turn, so a slow spell of the machine weighs on both.
        Note(
            "frame_over_physics",
            small.Game / small.Bare,
            $"{PerFrame(small.Game)} a frame, bare {PerFrame(small.Bare)}; the draw lists {PerFrame(small.Lists)} beside it{Stolen(counted.ShareUntilNow())}"
        );
        Note(
            "scale_1000_over_300",
            large.Game / small.Game,
            $"{PerFrame(large.Game)} a frame; bare scales by {large.Bare / small.Bare:F2}"
        );
        Note("bytes_per_frame", small.Bytes, "300 guys, while a finger digs");
        // The calls are counted once, on the scene as the constructor of CrowdRun leaves it, after
        // its crowd has spread out.
        Note("draw_calls", With(600, _ => CrowdRun.DrawCalls()), "600 guys");
    }

    private void City()
    {
        const int TownRadius = 6;
        (TimeSpan Spent, int Calls, int Buildings, int Citizens) Visit(int radius)
        {
            using var city = new FullCity(options, radius);
            // The order matters: the frames are stepped first, then the static members read the
            // game that is running, which must happen before the city is disposed.
            var seen = (city.Simulate(MeasuredFrames), CrowdRun.DrawCalls(), FullCity.Buildings, FullCity.Citizens);
            Errors.AddRange(city.Errors);
            return seen;
        }

        // The result is dropped: this run warms the compiler, so that the town, which is visited
        // first, does not pay for it.
        With(300, run => run.Dig(MeasuredFrames));
        var (town, full) = (Visit(TownRadius), Visit(FullCity.Widest));
        var crowd = With(300, run => run.Dig(MeasuredFrames)).Game;
        Note(
            "city_over_300",
            full.Spent / crowd,
            $"{PerFrame(full.Spent)} a frame with {full.Citizens} citizens, over {PerFrame(crowd)}"
        );
        // The cast keeps the fraction: 150 calls over 100 would be 1 in whole numbers, not 1.5.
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
        // Subscribed only once the earlier levels are played, so their frames are not among the
        // times. The step counter is kept beside the start time to tell later whether this frame
        // stepped physics.
        GameLoop.FrameBegan += () => (began, steps) = (Stopwatch.GetTimestamp(), Clock.PhysicsSteps);
        game.Stepped += () =>
        {
            // Frames without a physics step are left out, as they would pull the median down and
            // make the ratio look worse; so are frames outside a run.
            if (Clock.PhysicsSteps > steps && QvGameManager.instance.state == GameState.game)
                times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        };
        var attempt = player.PlayLevel();
        times.Sort();
        // The indexes work on the sorted list: of 2,000 times, the median is at 1,000 and the 99th
        // percentile at 1,980.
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

    private void Window()
    {
        using var screen = VirtualScreen.StartIfNeeded();
        var few = WindowProbe.Measure("crowd", 300, Errors);
        Note(
            "window_fps_300",
            few["fps"],
            $"Medium, 540 x 960, {few["in_view"]:F0} guys in view; {few["processor_ms"]:F0} ms of processor a picture{Stolen(few)}"
        );
        var many = WindowProbe.Measure("crowd", 600, Errors);
        Note(
            "window_fps_600",
            many["fps"],
            $"{many["in_view"]:F0} guys in view; {many["processor_ms"]:F0} ms of processor a picture{Stolen(many)}"
        );
        Note("game_speed_600", many["speed"], "game seconds a real second in that run");
        var played = WindowProbe.Measure("quality", 0, Errors);
        // A level that the probe did not note shows as NaN instead of failing the group. The
        // values are joined without separators, so 1 for ten levels reads 1111111111.
        var steps = Enumerable.Range(1, 10).Select(level => played.GetValueOrDefault($"after_{level}", double.NaN));
        Note(
            "quality_after_10",
            played["quality"],
            $"0 High, 1 Medium, 2 Low; by level {string.Concat(steps)}, {played["fps"]:F1} frames a second at the end, window {played["height"]} high{Stolen(played)}"
        );
    }

    /// <summary>What the host of a virtual machine took of its processors while a figure was taken in real time.</summary>
    private static string Stolen(double? share) =>
        share is { } taken ? $"; the host took {taken:P1} of the processor time" : "";

    /// <summary>
    /// The probe leaves the key out where the kernel counts nothing, and the remark then gets no
    /// addition.
    /// </summary>
    private static string Stolen(Dictionary<string, double> seen) =>
        Stolen(seen.TryGetValue("stolen", out double share) ? share : null);

    private static string PerFrame(TimeSpan spent) => $"{spent.TotalMilliseconds / MeasuredFrames:F2} ms";

    /// <summary>
    /// Hosts a fresh run for one measurement and disposes it on return, so whatever reads the live
    /// game has to do so inside the delegate.
    /// </summary>
    private T With<T>(int guys, Func<CrowdRun, T> measure)
    {
        using var run = new CrowdRun(options, guys);
        var result = measure(run);
        Errors.AddRange(run.Errors);
        return result;
    }

    private void Note(string key, double figure, string remark)
    {
        // The JSON gets two decimals, and a key noted twice keeps its last figure. The longest
        // key, start_over_empty_window, has 23 characters and just fits the printed column of 24.
        _figures[key] = Math.Round(figure, 2);
        output.WriteLine($"{key, -24} {figure, 8:F2}  {remark}");
    }
}
