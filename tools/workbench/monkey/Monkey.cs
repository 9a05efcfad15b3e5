/*
 * Runs the game once per seed with random input and prints, for each failed run, a script that
 * plays it again. Run gives each seed its own data folder and game, then Play loops until time is
 * up or an error is recorded. On each turn NextLines picks script lines from what is on screen,
 * and these go through Script and Player just as a replay would.
 */
namespace Grumbleton.Workbench;

/// <summary>Plays at random. Each action is a line of script, so that a failure can be played again.</summary>
public sealed class Monkey(int seed)
{
    /// <summary>Seconds by which the wall clock may jump: minutes, hours and days ahead, and a day back.</summary>
    private static readonly int[] _jumps = [300, 14_400, 90_000, 900_000, -90_000];

    private readonly Random _random = new(seed);
    private readonly List<string> _played = [];

    /// <returns>The number of runs that failed.</returns>
    public static int Run(Launch launch, int firstSeed, int lastSeed, float seconds, TextWriter output)
    {
        int failures = 0;
        for (int seed = firstSeed; seed <= lastSeed; seed++)
        {
            using var data = new TempFolder(launch.Options.DataFolder);
            var monkey = new Monkey(seed);
            var options = launch.Options with { Seed = seed, DataFolder = data.Path };
            var game = (launch with { Options = options }).Start();
            // The game is closed before its errors are read, and before the data folder is
            // released at the end of the turn.
            using (game)
                monkey.Play(game, seconds);
            if (game.Errors.Count == 0)
                continue;
            failures++;
            output.WriteLine($"seed {seed}: {game.Errors[0]}\n# Play with --seed {seed}, on a copy of the same data:");
            monkey._played.ForEach(output.WriteLine);
        }
        output.WriteLine($"{lastSeed - firstSeed + 1} runs, {failures} failures");
        return failures;
    }

    /// <summary>Stops early at the game's first error.</summary>
    public void Play(HostedGame game, float seconds)
    {
        var player = new Player(game, TextWriter.Null);
        var watch = new DeadEndWatch();
        while (Clock.RealTime < seconds && game.Errors.Count == 0)
        {
            string[] lines = NextLines(watch);
            // Recorded before they are played, so that the lines that bring about an error are in
            // the printed script too.
            _played.AddRange(lines);
            game.Try(() => new Script(string.Join('\n', lines)).PlayWith(player));
            if (watch.IsStuck())
                game.Errors.Add($"a screen cannot be left: {Sight.Report()}");
        }
    }

    private string[] NextLines(DeadEndWatch watch)
    {
        var buttons = UiProbe.Buttons();
        // Needs at least one button to choose from, hence the Count guards below.
        string AnyButton()
        {
            var button = buttons[_random.Next(buttons.Count)];
            watch.Pressed(button);
            return $"click {Format(UiProbe.MiddleOf(button))}";
        }

        // A roll whose guard fails goes on to the next arm that takes it: a 2 outside a run
        // presses a button, or clicks any point if there are no buttons. Repeat clicks one chosen
        // button twice, while the arm after it chooses twice from the same list.
        return _random.Next(40) switch
        {
            // Left to chance, hardly a level would be won.
            < 4 when Sight.State == nameof(GameState.game) => ["steer"],
            < 12 when buttons.Count > 0 => [AnyButton()],
            < 14 when buttons.Count > 0 => [.. Enumerable.Repeat(AnyButton(), 2)],
            < 16 when buttons.Count > 0 => [AnyButton(), AnyButton()],
            < 21 => [$"click {AnyPoint()}"],
            < 28 => [FormattableString.Invariant($"drag {AnyPoint()} {AnyPoint()} {_random.NextSingle():0.00}")],
            28 or 29 => [$"key {_random.GetItems(Enum.GetValues<Key>(), 1)[0]}"],
            30 => [$"type \"{_random.GetString("abZ9 '<>%{}é語", _random.Next(1, 24))}\""],
            31 => [FormattableString.Invariant($"clock {_random.GetItems(_jumps, 1)[0]}")],
            _ => [FormattableString.Invariant($"wait {_random.NextSingle() * 1.5f:0.00}")],
        };
    }

    /// <summary>Now and then a little outside the game area.</summary>
    private string AnyPoint() =>
        Format((new Vector2(_random.NextSingle(), _random.NextSingle()) * 1.1f - new Vector2(0.05f)) * GameArea.Size);

    /// <summary>
    /// The inverse of Script.Point: fractions of the game area with y counted from the top, so 0.3
    /// of the height is written as 0.700.
    /// </summary>
    private static string Format(Vector2 point) =>
        FormattableString.Invariant($"{point.X / GameArea.Width:0.000} {1f - point.Y / GameArea.Height:0.000}");
}
