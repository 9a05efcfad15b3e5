/*
 * Tests two developer aids by feeding raw input and stepping the game: the cheat buttons on F1,
 * and the endless course with its hand picture for recordings. Input takes effect as the game
 * steps, so each Feed is followed by Step(2) before anything is asserted. Results are read from
 * shared state: QvPlayerData, the service container and the nodes.
 */
namespace Grumbleton.Tests;

public sealed class DeveloperToolTests
{
    [Theory]
    [InlineData("false", false)]
    [InlineData("true", true)]
    public void F1_opens_the_cheats_only_in_development(string development, bool opens)
    {
        using var play = new ScreenPlay(settings: $", \"development\": {development}");
        Keys.Feed(Key.F1);
        play.Game.Step(2);
        Assert.Equal(opens, ScreenPlay.Offers("NextLevelButton"));
        if (!opens)
            return;

        List<string> log = [];
        Log.Written += (_, line) => log.Add(line);
        foreach (
            string option in "PreviousLevel NextLevel Add100Units Add100Coins Add10000Coins Add100Gems Add10000Gems OpenSdkDebugger".Split(
                ' '
            )
        )
            play.Click($"{option}Button");
        var services = ProjectInstaller.DiContainer;
        int Held(string id) =>
            services.Get<PlayerModel>().GetCurrencyValue(services.Get<CurrencyConfigData>().GetCurrencyById(id));
        // Coins and gems each got two presses, 100 + 10000 = 10100, while units got a single press
        // of 100.
        Assert.Equal((1, 100, 10100, 10100), (QvPlayerData.levelIndex, Held("unit"), Held("coin"), Held("gem")));
        Assert.Contains("Publisher: show debugger", log);

        // The same key closes the cheats again, so a second press must take the buttons away.
        Keys.Feed(Key.F1);
        play.Game.Step(2);
        Assert.False(ScreenPlay.Offers("NextLevelButton"));
    }

    [Fact]
    public void A_recording_course_stacks_its_sections_and_a_hand_follows_the_finger()
    {
        using var play = new ScreenPlay();
        var canvas = UiNode.Create("Recording").Add<Canvas>();
        var hand = Node.Create("Hand")
            .Add(new AdHand { input = TouchManager.instance, hand = UiNode.Create("Picture") });
        var course = Node.Create("Course")
            .Add(
                new AdLevelManager
                {
                    camera = CrowdFollow.instance,
                    deathScreen = canvas,
                    terrain = ClippableTerrain.instance,
                    sectionTemplates = [Template.Load("Level/Sections/Main/s1").Require<Section>()],
                    battleZoneTemplate = Template.Load("Level/Finale/Arena").Require<BattleZone>(),
                    battleZoneCount = 2,
                    betweenSectionsCount = 3,
                }
            );
        Touches.Feed(new(200, 400), down: true);
        play.Game.Step(2);

        // Positions are middles, stacked from zero. Three sections fill 0 to 3h and the first
        // battle zone follows, so section 3 is centred at 3h + zone + h/2 = 3.5h + zone. Sections
        // 3 to 5 end at 6h + zone, which centres the second battle zone at 6h + 1.5 zone.
        var (h, zone) = (course.Sections[0].Height, BattleZone.Height);
        Assert.Equal(
            (3.5f * h + zone, 6f * h + 1.5f * zone),
            (course.Sections[3].Node.Position.Y, course.BattleZones[1].Node.Position.Y)
        );
        Assert.Equal((true, new Vector2(200, 400)), (hand.hand.ActiveSelf, hand.hand.Position.XY));
        Touches.Feed(new(200, 400), down: false);
        play.Game.Step(2);
        Assert.False(hand.hand.ActiveSelf);
    }
}
