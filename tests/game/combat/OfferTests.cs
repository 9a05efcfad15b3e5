/*
 * Plays the freeze and revive offers from the button to their effect, with the video's outcome
 * chosen by name: it completes, fails or is missing. Each test opens a ScreenPlay on a stored
 * level, starts a run, brings on the final battle or a loss, and checks the guys and the buttons.
 * Most end by checking that time runs normally again.
 */
namespace Grumbleton.Tests;

public sealed class OfferTests
{
    /// <summary>A level whose army outnumbers the starting crowd.</summary>
    private const string Outnumbered = """ "level": 6 """;

    private static LevelManager Level => LevelManager.instance;

    [Theory]
    [InlineData("instant", true)]
    [InlineData("fail", false)]
    public void The_freeze_holds_only_after_a_whole_video(string video, bool holds)
    {
        using var play = new ScreenPlay(Outnumbered, video);
        play.StartRun();
        QvGameManager.instance.FinalBattleStarts();
        play.Click("FreezeButton");
        Assert.All(Level.badGuys, guy => Assert.True(guy.isFrozen));

        play.Game.StepSeconds(1.5f);
        // The freeze is applied at the click, before the outcome is known, so a failed video has
        // to take it back. In both cases no guy may be left waiting to freeze.
        Assert.All(Level.badGuys, guy => Assert.Equal((holds, false), (guy.isFrozen, guy.willFreeze)));
        AssertTimeRuns(play);
    }

    [Theory]
    [InlineData(Outnumbered, "none", "")]
    [InlineData(Outnumbered, "instant", """, "regional": true """)]
    [InlineData(""" "level": 1 """, "instant", """, "cohort": "Counter189" """)]
    public void No_freeze_is_offered_without_a_video_or_to_a_beginner(string store, string video, string settings)
    {
        using var play = new ScreenPlay(store, video, settings);
        play.StartRun();
        QvGameManager.instance.FinalBattleStarts();
        // Two seconds give a late button the chance to appear; a check at once could pass too
        // early.
        play.Game.StepSeconds(2f);
        Assert.False(ScreenPlay.Offers("FreezeButton"));
    }

    [Fact]
    public void A_revive_brings_ten_back_unhurtable_and_is_offered_once()
    {
        using var play = LostRun("instant");
        Assert.True(ScreenPlay.Shows("Revive"));
        play.Click("ReviveButton");
        play.Game.StepUntil(() => QvGameManager.instance.state == GameState.game);
        Assert.Equal(10, Level.goodGuys.Count(guy => guy.IsInvincible));
        AssertTimeRuns(play);

        // A second loss in the same run must not open the revive screen again.
        play.Lose();
        Assert.False(ReviveScreen.view.container.IsActive);
    }

    [Theory]
    [InlineData("fail", true)]
    [InlineData("none", false)]
    [InlineData("instant", false)]
    public void Without_a_whole_video_the_run_stays_lost(string video, bool taps)
    {
        using var play = LostRun(video);
        Assert.Equal(video != "none", ReviveScreen.view.container.IsActive);
        // With "instant" the offer is shown but left untapped, so this row covers an offer that
        // lapses by itself.
        if (taps)
            play.Click("ReviveButton");
        play.Game.StepUntil(() => ScreenPlay.Offers("RetryButton"));
        Assert.Empty(Level.goodGuys);
        AssertTimeRuns(play);
    }

    /// <summary>
    /// The caller owns the returned play and must dispose of it.
    /// </summary>
    private static ScreenPlay LostRun(string video)
    {
        var play = new ScreenPlay(Outnumbered, video);
        play.StartRun();
        play.Lose();
        return play;
    }

    private static void AssertTimeRuns(ScreenPlay play)
    {
        // A few frames pass first, so that a pause still being lifted does not count as one left
        // behind.
        play.Game.Step(5);
        Assert.Equal((1f, false, false), (Clock.Scale, Physics.SteppedByScript, QvGameManager.instance.paused));
    }
}
