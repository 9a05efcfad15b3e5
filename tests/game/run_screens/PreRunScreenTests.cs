/*
 * Drives what the player meets before a run: the ribbon and strip of the level, the video and coin
 * offers, the settings, the main menu and the burst of icons. Each test launches its own game
 * through ScreenPlay with the save it needs, clicks buttons by name, steps the game, and reads the
 * result from singletons or the store. The stored level counts from zero, so 3 means level 4.
 */
using static Grumbleton.Tests.ScreenPlay;

namespace Grumbleton.Tests;

public sealed class PreRunScreenTests
{
    private const string Level4 = """ "level": 3 """;

    [Fact]
    public void The_ribbon_and_the_strip_follow_the_level()
    {
        using var play = new ScreenPlay();
        var screen = ClassicScreen.view;
        (int Level, string Ribbon, int Ninths)[] cases =
        [
            (1, "", 0),
            (5, "", 4),
            (10, "BOSS LEVEL", 9),
            (11, "WORLD 2", 0),
            (15, "BONUS LEVEL", 4),
        ];
        // The strip fills in ninths over a block of ten levels: level 5 has index 4 and shows 4/9,
        // level 10 is full, and level 11 starts again at 0. An empty ribbon must also switch its
        // banner off.
        foreach (var (level, ribbon, ninths) in cases)
        {
            QvPlayerData.levelIndex = level - 1;
            screen.Show();
            Assert.Equal((ribbon, ribbon != ""), (screen.levelInfoLabel.text, screen.levelInfoBanner.IsActive));
            Assert.Equal(ninths / 9f, screen.levelProgress.progressImage.fill);
        }
    }

    [Theory]
    [InlineData("instant", true)]
    [InlineData("fail", false)]
    public void The_video_offer_starts_the_run_and_pays_only_when_watched(string video, bool pays)
    {
        using var play = new ScreenPlay(Level4, video);
        // Counted before the click, because a watched video adds the boost to this same list.
        var (crowd, boost) = (LevelManager.instance.goodGuys.Count, Scenes.Find<GoodGuyBoost>()!.boost);
        play.Click("BoostButton");
        play.Game.StepSeconds(0.5f);
        Assert.Equal(GameState.game, QvGameManager.instance.state);
        Assert.Equal(crowd + (pays ? boost : 0), LevelManager.instance.goodGuys.Count);
    }

    [Fact]
    public void Guys_can_be_bought_with_the_last_coins()
    {
        using var play = new ScreenPlay(
            """ "level": 1, "coins": 75 """,
            settings: """, "remote": { "UnitsWithGemsSettings": { "enabled": true } }"""
        );
        var crowd = LevelManager.instance.goodGuys.Count;
        play.Click("BuyGuysButton");
        Assert.False(Offers("BuyGuysButton"));
        // No drag follows the purchase: buying must start the run by itself.
        play.Game.StepUntil(() => QvGameManager.instance.state == GameState.game);
        Assert.Equal((0, crowd + 20), (QvPlayerData.coins, LevelManager.instance.goodGuys.Count));
    }

    [Fact]
    public void The_settings_store_their_switches_and_keep_taps_from_digging()
    {
        using var play = new ScreenPlay(Level4);
        play.Click("SettingsButton");
        Assert.False(Offers("AdminButton") || Offers("PrivacyButton"));
        play.Click("SoundButton");
        play.Click("MusicButton");
        Assert.False(SoundManager.Instance.musicSource.IsPlaying);
        play.Click("MusicButton");
        play.Game.StepUntil(() => SoundManager.Instance.musicSource.IsPlaying);
        // Sound was clicked once and must be stored as 0; the fallback of 1 makes a switch that
        // was never saved fail here. Music was clicked twice and is back at 1.
        Assert.Equal((0, 1), (Store.GetInt("sound_On", 1), Store.GetInt("music_On")));

        play.Click("PowersButton");
        play.Click("CloseButton");
        // The first close leaves only the powers screen, so digging stays off until the settings
        // close too.
        Assert.False(RuntimeCircleClipper.instance.Enabled);
        play.Click("CloseButton");
        Assert.True(RuntimeCircleClipper.instance.Enabled);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_menu_unlocks_the_city_at_its_level_and_explains_a_lock(int levelIndex, bool unlocks)
    {
        using var play = new ScreenPlay($""" "level": {levelIndex} """);
        MainMenuScreen.view.Show();
        play.Game.StepSeconds(1.2f);
        Assert.Equal(unlocks, Offers("CityButton"));
        Assert.Equal(unlocks ? 1 : 0, Store.GetInt("mainCityUnlocked"));

        // Clicks the spot itself, since ScreenPlay.Click would first wait for the button to be
        // offered.
        play.Game.Click(UiProbe.MiddleOf(MainMenuScreen.view.survivalButton.Node));
        Assert.True(Shows("Unlocks after Level 30"));
    }

    [Fact]
    public void A_burst_flies_at_most_sixty_icons_to_the_counter_and_leaves_none()
    {
        using var play = new ScreenPlay();
        var (animator, seen) = (GemUIAnimator.instance, new Dictionary<Node, Vector3>());
        animator.Blast(0);
        animator.Blast(200);
        // Positions are noted before each step, so an icon's last entry is where it was just
        // before it vanished. Keying by node counts an icon once, however many frames it lives.
        for (var frame = 0; frame < 240; frame++, play.Game.Step())
            foreach (var icon in animator.Node.Children)
                seen[icon] = icon.Position;

        Assert.Equal(60, seen.Count);
        Assert.Empty(animator.Node.Children);
        Assert.All(
            seen.Values,
            end => Assert.InRange(Vector3.Distance(end, animator.initialDestination.Position), 0f, 80f)
        );
    }
}
