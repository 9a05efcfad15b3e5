namespace Grumbleton.Workbench;

/// <summary>Shows that levels can be won, by winning them. Each form returns whether all held.</summary>
/// <param name="style">Along the routes every level must be won with its key, and idle none. The other styles, and a player who buys nothing, are only measured.</param>
/// <param name="buysUpgrades">Whether the player spends his coins on attack and defence between runs.</param>
/// <param name="tries">How often the player tries a level before he gives it up.</param>
public sealed class ProveVerb(
    HostOptions options,
    DigStyle style,
    TextWriter output,
    bool buysUpgrades = true,
    int tries = 3
)
{
    private readonly List<string> _errors = [];

    /// <summary>In order from a fresh install. A level that cannot be won ends the campaign.</summary>
    public bool Levels(int count)
    {
        var attempts = new List<Attempt>();
        WriteHeading();
        Play(
            options,
            player =>
            {
                while (attempts.Count < count && attempts.TrueForAll(attempt => attempt.Won))
                    attempts.Add(Written(player.PlayLevel()));
            },
            keepToCampaign: true
        );
        return Conclude(attempts, count);
    }

    /// <summary>Each classic section with no upgrades, at a level where its key is due.</summary>
    /// <param name="only">A part of the paths to play; empty for all.</param>
    public bool Sections(string only) => Each(SectionList.Classic, only, Alone);

    public bool Survival(string only) => Each(SectionRules.SurvivalSections, only, AsFirstSurvivalLevel);

    private bool Each(IEnumerable<string> sections, string only, Func<string, Attempt?> play)
    {
        var chosen = SectionList.Matching(sections, only);
        WriteHeading();
        return Conclude([.. chosen.Select(play).OfType<Attempt>()], chosen.Count);
    }

    private Attempt? Alone(string section)
    {
        using var install = new SoleSection(section);
        Attempt? attempt = null;
        Play(install.On(options), player => attempt = Written(player.PlayLevel()));
        return attempt;
    }

    private Attempt? AsFirstSurvivalLevel(string section)
    {
        Attempt? attempt = null;
        Play(
            options,
            player =>
            {
                player.ReachRun();
                SurvivalScreen.view.Init();

                // The level is built at the end of the coming frame, from the head of this list.
                LevelManager.instance.randomLevels.Insert(0, section);
                player.ReachRun();
                if (LevelManager.instance.sectionNames[^1] != section)
                    throw new ScriptFailedException($"survival did not start on {section}");
                attempt = Written(player.PlayLevel());
            }
        );
        return attempt;
    }

    private void Play(HostOptions host, Action<Campaigner> play, bool keepToCampaign = false)
    {
        using var game = new Launch(host).Start();
        game.Try(() =>
            play(
                new Campaigner(game, style)
                {
                    KeepsToCampaign = keepToCampaign,
                    BuysUpgrades = buysUpgrades,
                    MaxTries = tries,
                }
            )
        );
        _errors.AddRange(game.Errors.Concat(game.Warnings));
    }

    private void WriteHeading() => output.WriteLine($"{"section", -24} tries seconds  peak survivors");

    private Attempt Written(Attempt row)
    {
        string name = SectionList.NameOf(row.Section);
        output.WriteLine(
            $"{name, -24} {row.Tries, 5} {row.Seconds, 7:F1} {row.PeakCrowd, 5} {(row.Won ? row.Survivors : "lost"), 9}"
        );
        if (style == DigStyle.Route && row is { Won: true, LeftKey: true })
            _errors.Add($"{name}: the route does not pick up the key");
        return row;
    }

    private bool Conclude(List<Attempt> attempts, int wanted)
    {
        int won = attempts.Count(attempt => attempt.Won);
        _errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
        output.WriteLine($"won {won} of {wanted}");
        return _errors.Count == 0
            && (
                style is DigStyle.Straight or DigStyle.Shaky
                || !buysUpgrades
                || won == (style == DigStyle.Idle ? 0 : wanted)
            );
    }
}
