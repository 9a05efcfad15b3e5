/*
 * Covers what follows a run: the win with its bonus bar, the leaderboard climb, the name field,
 * and the loss with its revive and retry, along with the restart promotion and the freeze offer.
 * Tests reach these states through the Win, Lose and StartRun helpers of ScreenPlay, where Win
 * sets the collected coins before it completes the level. The video argument decides how a
 * rewarded video ends, so the same clicks can be tried with and without a reward. Results are read
 * from the screens, the player data or the saved store.
 */
using static Grumbleton.Tests.ScreenPlay;

namespace Grumbleton.Tests;

public sealed class ResultScreenTests
{
    private const string Level4 = """ "level": 3 """;

    [Theory]
    [InlineData("instant", "ClaimButton", true)]
    [InlineData("fail", "ClaimButton", false)]
    [InlineData("instant", "NoThanksButton", false)]
    [InlineData("none", null, false)]
    public void A_win_pays_once_and_advances_one_level(string video, string? choice, bool multiplied)
    {
        using var play = new ScreenPlay(Level4, video);
        var bar = LevelCompletedScreen.view.bonusRV;
        play.Win(coins: 7);
        Assert.False(Offers("RestartButton"));
        play.Game.StepUntil(() => Shows("Level 4 completed"));
        if (choice != null)
            play.Click(choice);
        // Both handlers are called again behind the screen's back, after a choice or with none
        // made. A second payment would show in the coins, and a second advance in the level index,
        // which may go only from 3 to 4.
        bar.BonusButtonTapped();
        bar.CancelButtonTapped();
        play.Game.StepUntil(() => Offers("NextButton"));

        Assert.Equal(multiplied ? 7 * bar.currentBonus!.multiplier : 7, QvPlayerData.coins);
        Assert.Equal(4, QvPlayerData.levelIndex);
    }

    [Theory]
    [InlineData("card", 0.5f, null, false)]
    [InlineData("card", 2f, null, false)]
    [InlineData("none", 1.5f, null, false)]
    [InlineData("card", 2f, "NoThanksButton", false)]
    [InlineData("card", 2f, "ClaimButton", false)]
    [InlineData("instant", 2f, "ClaimButton", true)]
    public void Closing_the_window_keeps_a_win_and_pays_it_once(
        string video,
        float seconds,
        string? choice,
        bool multiplied
    )
    {
        using var play = new ScreenPlay(Level4, video);
        play.Win(coins: 7);
        play.Game.StepSeconds(seconds);
        if (choice != null)
            play.Click(choice);
        // Read before quitting, while the bar still holds its bonus. The cast drops any fraction,
        // as the store keeps whole coins. With the card video the window closes before any reward,
        // so a claim still pays the plain 7.
        int paid = multiplied ? (int)(7 * LevelCompletedScreen.view.bonusRV.currentBonus!.multiplier) : 7;

        var saved = play.Quit();
        Assert.Equal((4, paid), ((int)saved["level"]!, (int)saved["coins"]!));
    }

    [Theory]
    [InlineData("", 20)]
    [InlineData(""", "cohort": "Counter188" """, 300)]
    public void The_climb_ends_on_the_new_score_between_rows_of_adjacent_rank(string settings, int atLeast)
    {
        using var play = new ScreenPlay(Level4, "none", settings);
        play.Win(coins: 300);
        play.Game.StepSeconds(12f);

        var board = LevelCompletedScreen.view.leaderBoard;
        // A positive step count proves that a climb took place; without it, a board that never
        // moved could pass the checks below.
        Assert.True(board.toScore >= atLeast && board.steps > 0);
        Assert.Equal(board.toScore.ToScore(), board.myCell.scoreLabel.text);
        // The player's cell is kept outside the list, so it is added before sorting from top to
        // bottom. If the top row has rank 120, the next ones must read 121, 122 and so on, with no
        // gap or repeat around the player.
        var rows = board.list.Append(board.myCell).OrderByDescending(row => row.Node.Position.Y).ToList();
        Assert.Equal(Enumerable.Range(rows[0].ranking, rows.Count), rows.Select(row => row.ranking));
        Assert.Equal(board.toRank, board.myCell.ranking);
    }

    [Fact]
    public void A_player_below_every_competitor_is_ranked_last()
    {
        using var play = new ScreenPlay(video: "none");
        // Leaves only competitors with 500 points or more, so that a win with no coins ends
        // beneath them all.
        LocalDB.instance!.playerDB.connection.Execute("DELETE FROM Player WHERE score < 500");
        play.Win(coins: 0);
        play.Game.StepSeconds(8f);

        var board = LevelCompletedScreen.view.leaderBoard;
        Assert.Equal(board.list[^1].ranking + 1, board.myCell.ranking);
        Assert.True(board.list[^1].Node.Position.Y > board.myCell.Node.Position.Y);
    }

    [Fact]
    public void Offline_the_board_shows_only_its_notice()
    {
        using var play = new ScreenPlay(video: "none", settings: """, "online": false """);
        play.Win(coins: 0);
        play.Game.StepUntil(() => Offers("NextButton"));
        // The notice must replace the board's headings and the player's own row, not merely empty
        // the list.
        Assert.Equal((true, false, false), (Shows("No connection"), Shows("Rank"), Shows("You")));
        Assert.Empty(LevelCompletedScreen.view.leaderBoard.list);
    }

    // A name is cut to sixteen characters, an emoji counting as one, and never reaches a query.
    [Theory]
    [InlineData("<color=#F00>'x", "<color=#F00>'x")]
    [InlineData("x'); DROP TABLE Player; --", "x'); DROP TABLE ")]
    [InlineData("😀 \"Zoë\" 😀 a very long name", "😀 \"Zoë\" 😀 a very")]
    public void A_typed_name_is_stored_and_shown_as_plain_text(string typed, string shown)
    {
        using var play = new ScreenPlay(video: "none");
        play.Win(coins: 0);
        play.Click("EditNameButton");
        // The field is emptied first, so the text fed next is the whole name. It arrives in one
        // piece, unlike the single keys of the next test.
        Scenes.Find<TextField>()!.Text = "";
        Keys.FeedText(typed);
        play.Game.Step();
        play.Click("NextButton");
        Assert.Equal(shown, Store.GetString("username"));

        // A second win is needed to see the stored name on a freshly filled board.
        play.Game.StepUntil(() => Shows("Level 2"));
        play.Win(coins: 0);
        var board = LevelCompletedScreen.view.leaderBoard;
        play.Game.StepUntil(() => Offers("NextButton"));
        Assert.Equal(shown, board.myCell.nameLabel.PlainText);
        // Guards the next check, which an empty list would pass, and shows that the Player table
        // survived the typed SQL.
        Assert.True(board.list.Count > 3);
        Assert.DoesNotContain(board.list, row => row.nameLabel.PlainText == shown);
    }

    // The name given by default goes with the first key; a key that prints nothing is dropped.
    [Theory]
    [InlineData("", "Robert", "Robert")]
    [InlineData("", "", "")]
    [InlineData("", "\bRo\tb\u0007e\u202Ert\r", "Robert")]
    [InlineData("", "abcdefghijklmnoe\u0301x", "abcdefghijklmnoe\u0301")]
    [InlineData("", "abcdefghijklmno👍🏽x", "abcdefghijklmno👍🏽")]
    [InlineData(""" "username": "Zoë" """, "y", "Zoëy")]
    public void The_first_key_replaces_the_default_name_and_only_whole_printable_characters_are_taken(
        string store,
        string typed,
        string stored
    )
    {
        using var play = new ScreenPlay(store, video: "none");
        play.Win(coins: 0);
        play.Click("EditNameButton");
        // Feeding one rune per step splits an accent or a skin tone from its base. In the fourth
        // case e is the sixteenth character, so the accent after it must still join it, while the
        // x that follows is refused. A saved name such as Zoë is added to, not replaced.
        foreach (string key in typed.EnumerateRunes().Select(rune => rune.ToString()))
        {
            Keys.FeedText(key);
            play.Game.Step();
        }
        play.Click("NextButton");
        Assert.Equal(stored, Store.GetString("username"));
    }

    [Fact]
    public void The_revive_brings_back_ten_once_and_the_next_loss_leads_to_retry()
    {
        using var play = new ScreenPlay(Level4);
        play.StartRun();
        play.Lose();
        play.Click("ReviveButton");
        Assert.Equal(GameState.game, QvGameManager.instance.state);
        Assert.Equal(10, LevelManager.instance.goodGuys.Count);

        play.Lose();
        play.Game.StepSeconds(0.5f);
        Assert.True(Shows("Level Failed"));
        // Half a second after the loss the retry button is not offered yet; the click below waits
        // for it. The revive must not come back at all.
        Assert.False(Offers("RetryButton") || Offers("RestartButton") || Offers("ReviveButton"));
        play.Click("RetryButton");
        play.Game.StepUntil(() => Shows("Level 4"));
    }

    [Fact]
    public void An_ignored_revive_runs_out_into_the_loss()
    {
        using var play = new ScreenPlay(Level4);
        play.StartRun();
        play.Lose();
        // The countdown ends between 4.8 and 5.2 seconds: first it stands at 0 with the loss still
        // held back, then the loss appears.
        play.Game.StepSeconds(4.8f);
        Assert.True(Shows("0") && !Shows("Level Failed"));
        play.Game.StepSeconds(0.4f);
        Assert.True(Shows("Level Failed"));
    }

    [Fact]
    public void The_promotion_stands_in_for_an_interstitial_once_a_cooldown()
    {
        using var play = new ScreenPlay(Level4, interstitial: "none");
        play.Game.StepSeconds(31f);
        play.StartRun();
        play.Click("RestartButton");
        play.Game.StepSeconds(4.5f);
        // The promotion can be accepted before it can be closed, so the next click has to wait for
        // the close button.
        Assert.True(Offers("OKButton") && !Offers("CloseButton"));
        play.Click("CloseButton");
        play.Game.StepUntil(() => Shows("Level 4"));

        play.StartRun();
        play.Click("RestartButton");
        // This second restart comes soon after the first promotion, so the popup must stay away.
        Assert.False(OfflinePopup.view.active);
    }

    [Theory]
    [InlineData("instant", true)]
    [InlineData("fail", false)]
    public void The_freeze_offer_holds_only_after_a_watched_video(string video, bool holds)
    {
        using var play = new ScreenPlay(Level4, video, """, "cohort": "Counter189" """);
        play.StartRun();
        QvGameManager.instance.FinalBattleStarts();
        play.Click("FreezeButton");
        var enemy = LevelManager.instance.badGuys.First();
        // The enemy is marked at the click, before the video's outcome is known. A second later a
        // failed video must have left it unfrozen, and either way the game must run on without the
        // offer.
        Assert.True(enemy.willFreeze);
        play.Game.StepSeconds(1f);
        Assert.Equal(holds, enemy.isFrozen);
        Assert.False(QvGameManager.instance.paused || Offers("FreezeButton"));
    }
}
