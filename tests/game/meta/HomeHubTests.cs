using static Grumbleton.Tests.TestCastle;

namespace Grumbleton.Tests;

/// <summary>The hub's tab bar, and the bar that stands in for it in the level scene.</summary>
public sealed class HomeHubTests
{
    [Fact]
    public void The_hub_keeps_one_tab_open_and_its_button_out_of_reach()
    {
        using var game = TestGame.Launch();
        game.StepUntil(() => Scenes.Active.Name == "HomeScene" && Frame.IsOpen<PlayScreen>());
        var bar = Frame.GetScreen<NavBarScreen>()!;
        // Finds the tab by the type of its screen and not by its position, and looks it up anew at
        // each call, so the state read is the current one.
        Button ButtonOf<T>() => bar.navBarInfos.First(tab => tab.Screen is T).Button.button;
        Assert.False(ButtonOf<PlayScreen>().interactable);

        game.Click(UiProbe.MiddleOf(ButtonOf<CastleScreen>().Node));
        game.StepSeconds(1f);
        Assert.Equal(
            (true, false, true, false),
            (
                Frame.IsOpen<CastleScreen>(),
                Frame.IsOpen<PlayScreen>(),
                ButtonOf<PlayScreen>().interactable,
                ButtonOf<CastleScreen>().interactable
            )
        );

        // Without a tab chosen to come first, the bar opens the leftmost.
        Frame.Close<NavBarScreen>();
        // Cleared while the bar is closed, so that opening it again has to pick a tab without a
        // preset. The castle was open before, so finding the shop shows that the old choice is not
        // kept either.
        bar.defaultSelected = null;
        Frame.Open<NavBarScreen>();
        game.StepSeconds(1f);
        Assert.Equal((true, false), (Frame.IsOpen<ShopScreen>(), Frame.IsOpen<CastleScreen>()));
        bar.Open<RaidScreen>();
        game.StepSeconds(1f);
        Assert.Equal((true, false), (Frame.IsOpen<RaidScreen>(), Frame.IsOpen<ShopScreen>()));
        // The pairs above look at two screens at a time; this one fails if any other screen of the
        // first layer stayed active.
        Assert.Single(Frame.GetAllLayers()[0].Node.Children, screen => screen.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: 14 and 15 for the castle, 29 and 30 for
    /// survival.
    /// </summary>
    [Theory]
    [InlineData(14, false, false)]
    [InlineData(15, true, false)]
    [InlineData(29, true, false)]
    [InlineData(30, true, true)]
    public void The_level_bar_opens_the_castle_and_survival_at_their_levels(int levelIndex, bool castle, bool survival)
    {
        using var play = new ScreenPlay($""" "level": {levelIndex}, "showUpgrade": 1 """);
        play.Game.StepUntil(() => QvGameManager.instance.state == GameState.upgrade);
        var bar = Scenes.Find<FakeNavBar>()!;
        Assert.Equal(
            (castle, !castle, survival, !survival),
            (
                bar.castleButton.interactable,
                bar.castleLockedContainer.ActiveSelf,
                bar.survivalButton.interactable,
                bar.survivalLockedContainer.ActiveSelf
            )
        );
        Assert.Equal(("Level 15", "Level 30"), (bar.castleLevelText.text, bar.survivalLevelText.text));
    }

    [Fact]
    public void A_counter_without_a_clip_changes_at_once_and_its_bar_glides_to_the_new_fill()
    {
        using var game = TestGame.Empty();
        var node = UiNode.Create("Counter");
        var counter = node.Add(
            new HomeHudCounter
            {
                texts = [UiNode.Create("Big", node).Add<Label>(), UiNode.Create("Small", node).Add<Label>()],
                fillTarget = UiNode.Create("Bar", node).Add<Image>(),
                fillTime = 0.5f,
            }
        );
        game.Step();

        // No step lies between this call and the check, so text and fill must change within the
        // call even though it is not marked immediate.
        counter.UpdateCounter("7", 0.25f, immediate: false);
        Assert.Equal((0.25f, "7 7"), (counter.fillTarget!.fill, string.Join(' ', counter.texts.Select(t => t.text))));

        counter.UpdateCounter("8", 1f, immediate: true);
        // Emptied by hand to give the glide a full distance. After 0.25 of its 0.5 seconds the bar
        // must be somewhere near the middle, and after 0.75 it must rest exactly on 1.
        counter.fillTarget.fill = 0f;
        counter.Fill();
        game.StepSeconds(0.25f);
        Assert.InRange(counter.fillTarget.fill, 0.3f, 0.7f);
        game.StepSeconds(0.5f);
        Assert.Equal(1f, counter.fillTarget.fill);
    }
}
