/*
 * Checks the notices that tell a player about data that could not be read: which one appears, how
 * often and where it stands, and that the bad data is kept. Damaged files are written before the
 * launch, and Shown then reads the screen as a map from each notice's upper-case text to the
 * middle of its close button.
 */
using System.Text.Json.Nodes;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class NoticeTests
{
    private const string Settings = "SETTINGS.JSON COULD NOT BE READ, SO THE DEFAULT SETTINGS APPLY";
    private const string Data = "DAMAGED GAME DATA WAS REPLACED WITH A FRESH COPY";
    private const string OldSave = "YOUR OLDER SAVE COULD NOT BE READ";
    private const string LatestSave = "YOUR LATEST SAVE COULD NOT BE READ";
    private const string Castle = "YOUR CASTLE COULD NOT BE READ, SO IT STARTS ANEW";

    // One bad value in a file that is otherwise sound, and the notice it brings.
    [Theory]
    [InlineData("store.json", """{ "coins": "1000" }""", LatestSave)]
    [InlineData("store.json", """{ "coins": 12.5, "level": 3 }""", LatestSave)]
    [InlineData("store.json", """{ "coins": 1e308 }""", LatestSave)]
    [InlineData("store.json", """{ "level": "fifty" }""", LatestSave)]
    [InlineData("store.json", """{ "PlayerSave": "{\"Currencies\":{\"gem\":" }""", Castle)]
    [InlineData("player.data", "not a stream", OldSave)]
    public void A_bad_value_is_told_of_at_the_first_launch_only_and_kept(string file, string text, string notice)
    {
        using var data = new TempFolder();
        File.WriteAllText(data[file], text);
        // Both launches share one folder, and the first game is disposed before the second starts,
        // so the second sees what the first left behind.
        foreach (bool first in new[] { true, false })
        {
            using var game = TestGame.Launch(data.Path);
            new Campaigner(game).ReachRun();
            Assert.Equal(first ? [notice] : [], Shown().Keys);
        }
        // A file other than the store must come through with its text untouched.
        if (file != "store.json")
        {
            Assert.Equal(text, File.ReadAllText(data[file]));
            return;
        }
        var stored = JsonNode.Parse(File.ReadAllText(data[file]))!.AsObject();
        // A sound value keeps its own name, such as level 3, while a bad one may have moved to a
        // name ending in .unreadable, such as coins 12.5.
        foreach (var (name, value) in JsonNode.Parse(text)!.AsObject())
            Assert.True(
                JsonNode.DeepEquals(value, stored[name]) || JsonNode.DeepEquals(value, stored[name + ".unreadable"]),
                $"{name} is kept"
            );
    }

    [Fact]
    public void Notices_stand_one_below_another_once_each_and_a_pressed_one_leaves_its_place_to_the_next()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["settings.json"], "{ \"language\": ");
        using var game = TestGame.Launch(data.Path);
        game.StepUntil(() => Sight.Scene == "HomeScene");
        Notices.Show(Notices.DataRestored);
        // The cut-off settings file has already raised this notice at launch, so showing it again
        // must not add a second.
        Notices.Show(Notices.LostSettings);
        game.Step();

        var first = Shown();
        Assert.Equal([Data, Settings], first.Keys.Order());
        Assert.True(MathF.Abs(first[Settings].Y - first[Data].Y) > 40f, "the two stand apart");

        game.Click(first[Settings]);
        Notices.Show(Notices.LostOldSave);
        game.Step();
        Assert.Equal(new Dictionary<string, Vector2> { [OldSave] = first[Settings], [Data] = first[Data] }, Shown());
    }

    /// <summary>
    /// This is also a check in itself: two notices with the same text make ToDictionary throw, and
    /// Single fails unless each button has exactly one label under it.
    /// </summary>
    private static Dictionary<string, Vector2> Shown() =>
        UiProbe
            .Buttons()
            .Where(button => button.Name == "CloseButton")
            .ToDictionary(
                button => UiProbe.Texts().Single(label => label.Node.IsUnder(button)).Text.ToUpperInvariant(),
                UiProbe.MiddleOf
            );
}
