namespace Grumbleton.Workbench;

/// <summary>Plays at random. Each action is a line of script, so that a failure can be played again.</summary>
public sealed class Monkey(int seed)
{
    /// <summary>Longer than any advert, load or countdown.</summary>
    private const float StuckSeconds = 15f;

    private readonly Random _random = new(seed);
    private readonly List<string> _played = [];

    /// <returns>The number of runs that failed.</returns>
    public static int Run(Launch launch, int firstSeed, int lastSeed, float seconds, TextWriter output)
    {
        int failures = 0;
        for (int seed = firstSeed; seed <= lastSeed; seed++)
        {
            var data = Directory.CreateTempSubdirectory("grumbleton-");
            foreach (string file in launch.Options.DataFolder is { } source ? Directory.GetFiles(source) : [])
                File.Copy(file, Path.Combine(data.FullName, Path.GetFileName(file)));
            var monkey = new Monkey(seed);
            var errors = monkey.Play(
                launch with
                {
                    Options = launch.Options with { Seed = seed, DataFolder = data.FullName },
                },
                seconds
            );
            data.Delete(recursive: true);
            if (errors.Count == 0)
                continue;
            failures++;
            output.WriteLine($"seed {seed}: {errors[0]}\n# Play with --seed {seed}, on a copy of the same data:");
            monkey._played.ForEach(output.WriteLine);
        }
        output.WriteLine($"{lastSeed - firstSeed + 1} runs, {failures} failures");
        return failures;
    }

    private List<string> Play(Launch launch, float seconds)
    {
        using var game = launch.Start();
        var player = new Player(game, TextWriter.Null);
        var (view, viewSince) = ("", 0f);
        while (Clock.RealTime < seconds && game.Errors.Count == 0)
        {
            _played.Add(NextLine());
            new Script(_played[^1]).PlayWith(player);

            string now = Sight.Report();
            if (now != view || !IsWalledIn())
                (view, viewSince) = (now, Clock.RealTime);
            else if (Clock.RealTime - viewSince > StuckSeconds)
                game.Errors.Add($"a screen cannot be left: {view}");
        }
        return game.Errors;
    }

    /// <summary>Something covers the world and offers no button.</summary>
    private static bool IsWalledIn() => UiProbe.Buttons().Count == 0 && UiProbe.NodeAt(GameArea.Size / 2f) != null;

    private string NextLine()
    {
        var buttons = UiProbe.Buttons();
        return _random.Next(20) switch
        {
            < 7 when buttons.Count > 0 => $"click {Format(UiProbe.MiddleOf(buttons[_random.Next(buttons.Count)]))}",
            < 10 => $"click {AnyPoint()}",
            < 14 => FormattableString.Invariant($"drag {AnyPoint()} {AnyPoint()} {_random.NextSingle():0.00}"),
            14 => $"key {_random.GetItems(Enum.GetValues<Key>(), 1)[0]}",
            15 => $"type \"{_random.GetString("abZ9 '<>%{}é語", _random.Next(1, 24))}\"",
            _ => FormattableString.Invariant($"wait {_random.NextSingle() * 1.5f:0.00}"),
        };
    }

    private string AnyPoint() => Format(new Vector2(_random.NextSingle(), _random.NextSingle()) * GameArea.Size);

    private static string Format(Vector2 point) =>
        FormattableString.Invariant($"{point.X / GameArea.Width:0.000} {1f - point.Y / GameArea.Height:0.000}");
}
