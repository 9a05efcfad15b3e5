using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Grumbleton.Tests.Endurance;

[Trait(ShardedFramework.Slow, "")]
public sealed partial class SurvivalWinKillTests
{
    // With no interstitial ready, the won level waits under the promotion of another game until the player closes it. The
    // cohort keeps the coins picked up apart until the level is won.
    private const string Script = """
        until text "Play"
        click "Play"
        until scene MainScene
        wait 30
        click @MenuButton
        wait 1
        click @SurvivalButton
        until text "Survival Level 1"
        wait 1
        click @SecondBoostButton
        until text "Play"
        wait 0.5
        click @PlayButton
        steer
        until text "More games"
        report
        wait 600
        """;

    [Fact]
    public async Task A_kill_after_a_survival_win_keeps_its_coins_and_bests()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["store.json"], """{ "level": 31, "showUpgrade": 1, "mainSurvivalUnlocked": 1 }""");
        File.WriteAllText(
            data["settings.json"],
            """{ "cohort": "Counter187", "ads": { "rewarded": "none", "interstitial": "none" } }"""
        );

        var shown = Shown((await KilledPlay.InFolder(data.Path, Script))[0]);

        using var game = new TestGame(new() { DataFolder = data.Path });
        Assert.Equal(
            shown,
            (Store.GetInt("coins"), Store.GetInt("bestSurvivalLevel"), Store.GetInt("bestSurvivalScore"))
        );
    }

    /// <returns>The coins on the counter, the level won and its survivors.</returns>
    private static (int, int, int) Shown(JsonNode shown)
    {
        var counter = shown["texts"]!
            .AsArray()
            .Select(text => Counter().Match($"{text}"))
            .Single(match => match.Success);
        return (int.Parse(counter.Groups[1].Value, CultureInfo.InvariantCulture), 1, (int)shown["good"]!);
    }

    [GeneratedRegex(@"^x(\d+)$")]
    private static partial Regex Counter();
}
