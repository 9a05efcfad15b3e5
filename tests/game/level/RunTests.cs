/*
 * Checks what surrounds a run: rewards, moving on to the next level, memory, saved progress, the
 * idle prompt, interstitials, the danger glow and the prover. Most tests build a TestLevel and
 * play it with a Digger, then read the state that the managers and QvPlayerData hold statically.
 * Tests of saving or of a longer campaign launch the game on a temporary folder and let a
 * Campaigner play, while the prover's test runs the workbench as a command and reads its status
 * and output. Because the player's data is static, values set by hand need a ResetLevel before
 * they shape a level.
 */
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class RunTests
{
    private static QvGameManager Manager => QvGameManager.instance;

    [Theory]
    [InlineData("", 20, 1f)]
    [InlineData("Counter187", 3, 5f)]
    [InlineData("CounterNewEnding", 20, 1f)]
    public void The_top_step_sets_the_reward_or_the_multiplier_and_the_last_enemy_leaves_a_gem_where_coins_multiply(
        string cohort,
        int collected,
        float multiplier
    )
    {
        using var level = new TestLevel(level: 0, settings: $$"""{ "cohort": "{{cohort}}" }""");
        Assert.True(new Digger(level.Game).Play());
        // The three values are compared as one tuple. Only in the Counter187 cohort does the last
        // enemy leave a gem, and there the top step multiplies 3 coins by 5 instead of raising the
        // number collected.
        Assert.Equal(
            (collected, multiplier, cohort == "Counter187"),
            (
                QvPlayerData.collectedCoins,
                CoinManager.instance.Multiplier,
                LevelManager.instance.BattleZones[0].lastGem.IsActive
            )
        );
    }

    [Fact]
    public void The_self_playing_mode_goes_on_to_the_next_level_however_often_it_has_lost()
    {
        using var level = new TestLevel(props: ["{ use: Level/Props/Gate, at: [0, 2], width: 6, value: 3 }"]);
        AdminSettingsView.view!.selfPlayingButton.changed = true;
        QvPlayerData.successRatio = 0f;
        Manager.ResetLevel();
        level.Game.StepUntil(() => QvPlayerData.levelIndex > 2 && Manager.state == GameState.game, 120 * 60);
        // The level began at index 2, so 3 means exactly one step forward.
        Assert.Equal(3, QvPlayerData.levelIndex);
    }

    [Fact]
    public void Levels_left_behind_leave_neither_their_course_nor_their_enemies_in_memory()
    {
        using var game = Course.Open(levelIndex: 4);
        var left = FirstLevel();
        foreach (int theme in (int[])[1, 2])
        {
            // The enemies of a theme are kept while it is played, and let go half a minute after.
            game.StepSeconds(31f);
            // Offset 4 within each later theme matches the place of the level opened first.
            QvPlayerData.levelIndex = theme * QvGameGlobals.themeLevels + 4;
            Manager.ResetLevel();
            // The reset is not complete at once, so the wait lasts until the menu is up and the
            // new crowd exists.
            game.StepUntil(() => Manager.state == GameState.mainMenu && LevelManager.instance.goodGuys.Count > 0);
        }

        // Objects with finalizers survive the first collection until these have run, and the
        // second one frees them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The enemy is asked whether it was destroyed rather than collected: the physics library's freed slots keep
        // stale references to old bodies until new bodies take them, which depends on what the later levels hold.
        Assert.Equal((false, true), (left.Course.IsAlive, left.Enemy.IsDestroyed));
    }

    // Apart, so that no local of the test holds the course.
    private static (WeakReference Course, GuyController Enemy) FirstLevel()
    {
        Assert.NotEmpty(LevelManager.instance.badGuys);
        // The template is held only weakly, so that it can be collected. The enemy is held
        // strongly, as its destroyed state is read later.
        return (new(Template.Load(LevelManager.instance.sectionNames[^1])), LevelManager.instance.badGuys[0]);
    }

    [Fact]
    public void Double_clicks_pay_a_win_once_and_the_progress_outlasts_a_restart()
    {
        using var data = new TempFolder();
        int coins;
        using (var game = TestGame.Launch(data.Path))
        {
            new Campaigner(game).ReachRun();
            Assert.True(new Digger(game).Play());
            // Taken before the buttons are clicked: the balance plus what the run collected is all
            // that one payment may yield.
            coins = QvPlayerData.coins + QvPlayerData.collectedCoins;
            foreach (string name in new[] { "NoThanksButton", "NextButton" })
            {
                game.StepUntil(() => UiProbe.Buttons().Exists(button => button.Name == name));
                // The point is kept, so that the second click lands on the same place even if the
                // first has removed the button.
                var point = UiProbe.MiddleOf(UiProbe.Buttons().Last(button => button.Name == name));
                game.Click(point);
                game.Click(point);
            }
            // Gives an effect of the second click time to appear before the state is checked.
            game.StepSeconds(5f);
            Assert.Equal(GameState.mainMenu, Manager.state);
        }

        using var again = TestGame.Launch(data.Path);
        new Campaigner(again).ReachRun();
        // A win that was paid or counted twice would show here as a higher index or balance, read
        // back from the same folder.
        Assert.Equal((1, coins), (QvPlayerData.levelIndex, QvPlayerData.coins));
    }

    [Fact]
    public void A_run_left_alone_asks_after_fifteen_seconds_and_goes_on_when_told_to()
    {
        using var level = new TestLevel(level: 1);
        var digger = new Digger(level.Game);
        Assert.False(digger.Play(DigStyle.Idle));
        Assert.InRange(digger.Seconds, 15f, 22f);
        // While the question is up, dragging must not dig.
        Assert.False(RuntimeCircleClipper.instance.Enabled);

        level.Game.StepSeconds(1f);
        level.Player.ClickNode("ContinueButton");
        // A new Digger takes up the same run where the idle one left it, and must still be able to
        // win.
        Assert.True(new Digger(level.Game).Play());
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, true)]
    public void An_interstitial_holds_the_run_from_the_third_level_on(int index, bool freezes, bool shows)
    {
        using var level = new TestLevel(index);
        QvGameManager.gameGlobalsRemoteTune.freezeTimeDuringAds = freezes;
        int done = 0;
        Manager.ShowInterstitial(() => done++);
        // Index 1 is the second level, where nothing is shown and the run is not paused. Time
        // stops only if an interstitial shows and freezing is turned on.
        Assert.Equal((shows, shows && freezes), (Manager.paused, Clock.Scale == 0f));

        level.Game.StepSeconds(3f);
        // The callback must have come exactly once, even where no interstitial was shown, and the
        // clock and physics must be back to normal.
        Assert.Equal((1, false, 1f, false), (done, Manager.paused, Clock.Scale, Physics.SteppedByScript));
    }

    [Theory]
    [InlineData(11, 0f, 0f)]
    [InlineData(10, 0f, 0.5f)]
    [InlineData(0, 0.25f, 1f)]
    public void The_danger_glow_grows_as_the_last_ten_fall(int left, float low, float high)
    {
        using var level = new TestLevel();
        level.Game.StepSeconds(1f);
        while (level.Crowd.Count > left)
            level.Crowd[0].Die(false);
        DangerScreen.view.UpdateDanger();
        Assert.Equal((low, high), (DangerScreen.view.lowTarget, DangerScreen.view.highTarget));
    }

    /// <summary>
    /// The expected number is the command's exit status. An idle prover that wins nothing still
    /// exits with 0, so its text tells the outcome. An empty text matches any output, which leaves
    /// the status alone to decide the last case.
    /// </summary>
    [Theory]
    [InlineData("--levels 6", 0, "won 6 of 6")]
    [InlineData("--sections --only Main/s3 --idle", 0, "won 0 of 1")]
    [InlineData("--sections --survival", 2, "")]
    public void The_prover_wins_by_digging_and_only_so(string arguments, int expected, string said)
    {
        using var workbench = Command.Workbench(["prove", .. arguments.Split(' ')]);
        var (status, output, errors) = workbench.Finish();
        Assert.True(status == expected, output + errors);
        Assert.EndsWith(said, output.Trim());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_prover_spends_his_coins_on_upgrades_unless_told_not_to(bool buys)
    {
        using var data = new TempFolder();
        using var game = TestGame.Launch(data.Path);
        var player = new Campaigner(game) { KeepsToCampaign = true, BuysUpgrades = buys };
        for (int level = 0; level < 4; level++)
            Assert.True(player.PlayLevel().Won);
        player.ReachRun();
        // The sum is above zero exactly when upgrades were bought, so one comparison covers both
        // cases.
        Assert.Equal(buys, QvPlayerData.attack + QvPlayerData.defense > 0);

        // He could have bought: the coins went unspent.
        Assert.True(buys || QvPlayerData.coins >= 10, $"{QvPlayerData.coins} coins");
    }
}
