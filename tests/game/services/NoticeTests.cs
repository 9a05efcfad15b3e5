using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class NoticeTests
{
    private const string Settings = "SETTINGS.JSON COULD NOT BE READ, SO THE DEFAULT SETTINGS APPLY";
    private const string Data = "DAMAGED GAME DATA WAS REPLACED WITH A FRESH COPY";
    private const string OldSave = "YOUR OLDER SAVE COULD NOT BE READ";

    [Fact]
    public void Notices_stand_one_below_another_once_each_and_a_pressed_one_leaves_its_place_to_the_next()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["settings.json"], "{ \"language\": ");
        using var game = TestGame.Launch(data.Path);
        game.StepUntil(() => Sight.Scene == "HomeScene");
        Notices.Show(Notices.DataRestored);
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

    private static Dictionary<string, Vector2> Shown() =>
        UiProbe
            .Buttons()
            .Where(button => button.Name == "CloseButton")
            .ToDictionary(
                button => UiProbe.Texts().Single(label => label.Node.IsUnder(button)).Text.ToUpperInvariant(),
                UiProbe.MiddleOf
            );
}
