/*
 * Plays the survival mode as a player would, from the way in, through boosts, wins and losses, to
 * what the save holds afterwards. A test starts a ScreenPlay from a piece of save JSON, or calls
 * Enter, which opens a run at once. A run then alternates between Take, which chooses a boost and
 * starts the level, and WinLevel, which ends that level and moves on to the next offer. Results
 * are read from statics such as QvPlayerData, LevelManager.instance and SurvivalScreen.view, so
 * they describe the game that is running at that moment.
 */
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class SurvivalTests
{
    /// <summary>
    /// Members of a JSON object without its braces. Attack 9 and defense 7 differ from each other
    /// and from the 1 and 0 of the run below, so a value that leaks between campaign and run shows.
    /// </summary>
    private const string Veteran = """
        "level": 31, "attack": 9, "defense": 7, "Plovix_Total_Collected_Key": 3,
        "showUpgrade": 1, "mainSurvivalUnlocked": 1, "new_castle_unlocked": 1
        """;

    /// <summary>
    /// Starts with a comma, so it fits only after another member of an object that is already open.
    /// </summary>
    private const string Castle = """, "remote": { "CastleSettings": { "enabled": true } }""";

    /// <summary>
    /// Read anew at each use, so it follows the screen when the game replaces it.
    /// </summary>
    private static SurvivalScreen Run => SurvivalScreen.view;
    private static List<GuyController> Crowd => LevelManager.instance.goodGuys;

    /// <summary>
    /// Each way is a list of button names parted by spaces and clicked in order; the second begins
    /// on the offer that follows a won level.
    /// </summary>
    [Theory]
    [InlineData("", "MenuButton SurvivalButton", "MenuButton PlayButton")]
    [InlineData("", "CityButton SurvivalButton", "CityButton BattleButton")]
    [InlineData("", "MenuButton CityButton SurvivalButton", "UpgradeButton")]
    [InlineData("", "SurvivalButton", "CityButton BattleButton")]
    [InlineData(Castle, "SurvivalButton", "UpgradeButton")]
    [InlineData(Castle, "CityButton SurvivalButton", "CityButton PlayButton")]
    public void Every_way_in_starts_a_run_and_every_way_out_finds_the_campaign_as_it_was(
        string settings,
        string wayIn,
        string wayOut
    )
    {
        using var play = new ScreenPlay(Veteran, settings: settings);
        Array.ForEach(wayIn.Split(' '), play.Click);
        Take(play, SurvivalBoostType.attack);
        // The run counts its own upgrades from zero: attack is 1 from the boost just taken and not
        // 10, and defense is 0 and not 7.
        Assert.Equal(
            (1, 1, 0, 10),
            (QvPlayerData.survivalLevel, QvPlayerData.attack, QvPlayerData.defense, Run.armyLimit)
        );
        WinLevel(play);

        Array.ForEach(wayOut.Split(' '), play.Click);
        new Campaigner(play.Game).ReachRun();
        // The last section loaded tells which mode built the level; the upgrades alone would not
        // show that campaign ground is back.
        Assert.DoesNotContain("Survival", LevelManager.instance.sectionNames[^1]);
        Assert.Equal((31, 9, 7), (QvPlayerData.levelIndex, QvPlayerData.attack, QvPlayerData.defense));
        // The save began with three keys, and the survival level won in between must not have
        // added to them.
        Assert.Equal(3, Store.GetInt("Plovix_Total_Collected_Key"));
    }

    /// <remarks>The end chest fills with the win at level thirty, and the popup takes the tap that would open it.</remarks>
    [Theory]
    [InlineData("OKButton")]
    [InlineData("CloseButton")]
    public void Level_thirty_leads_into_survival_whose_wins_score_the_survivors_and_keep_the_bests(string answer)
    {
        // Levels count from zero here, so 29 is the thirtieth and winning it makes the index 30.
        // The chest starts at 95 so that this one win fills it.
        using var play = new ScreenPlay(
            """ "level": 29, "attack": 9, "defense": 7, "Plovix_Total_Collected_Key": 3, "End_Chest_Xp": 95.0 """,
            video: "none"
        );
        play.Win(coins: 0);
        play.Click("NextButton");
        Assert.True(EndChestManager.Instance.LastIsLevelUp);
        play.Click(answer);
        Assert.True(ScreenPlay.Shows("Survival Level 1"));
        // No boost is chosen yet, so the level cannot be started, and without a video there is no
        // offer of both boosts.
        Assert.False(
            ScreenPlay.Offers("BothBoostsButton")
                || ScreenPlay.Offers("PlayButton")
                || RuntimeCircleClipper.instance.Enabled
        );

        // Two wins with a defense boost each lead to level 3, a best level of 2 and a defense of
        // 2.
        for (int level = 0; level < 2; level++)
        {
            Take(play, SurvivalBoostType.defense);
            WinLevel(play);
        }
        Assert.True(ScreenPlay.Shows("Survival Level 3") && ScreenPlay.Shows("Best Level: 2"));
        Assert.Equal((2, false), (QvPlayerData.defense, EndChestView.instance.active));

        play.Click("MenuButton");
        play.Click("PlayButton");
        new Campaigner(play.Game).ReachRun();
        // The index is 30 and not 31: the two survival wins did not move the campaign on, and the
        // run's defense of 2 has given way to the bought 7.
        Assert.Equal((30, 9, 7), (QvPlayerData.levelIndex, QvPlayerData.attack, QvPlayerData.defense));
        var store = play.Quit();
        // Read from the store after quitting, so the bests must have been written and not only
        // shown. The score of 40 is what the two wins brought together.
        Assert.Equal(
            (30, 2, 40, 3),
            (
                (int)store["level"]!,
                (int)store["bestSurvivalLevel"]!,
                (int)store["bestSurvivalScore"]!,
                (int)store["Plovix_Total_Collected_Key"]!
            )
        );
    }

    /// <summary>
    /// The number after each type is how many copies of it the pool holds. The text is compared
    /// whole, so the order of the types counts as well.
    /// </summary>
    [Theory]
    [InlineData(1, "attack 3, defense 3, gems 10")]
    [InlineData(3, "attack 3, defense 3, gems 10, revive 3")]
    [InlineData(5, "attack 5, defense 5, gems 10, army 3, revive 3, shield 3")]
    [InlineData(10, "attack 5, defense 5, power 7, gems 10, army 3, knight 1, revive 3, shield 3")]
    public void The_pool_widens_with_the_level(int level, string expected)
    {
        using var play = Enter();
        // The level is set directly, which lets the pool be examined at level 10 without nine wins
        // before it.
        QvPlayerData.survivalLevel = level;
        var copies = BoostPool.For(Run).CountBy(boost => boost.type);
        Assert.Equal(expected, string.Join(", ", copies.Select(type => $"{type.Key} {type.Value}")));
    }

    [Fact]
    public void Two_offers_differ_until_only_gems_are_left()
    {
        using var play = Enter();
        QvPlayerData.survivalLevel = 10;
        // Each pass adds the drawn boost to the run, until the pool has nothing but gems. The
        // limit of 200 draws fails the test should the pool never run out, where the loop would
        // otherwise go on without end.
        for (int draws = 0; BoostPool.For(Run).Exists(boost => boost.type != SurvivalBoostType.gems); draws++)
        {
            var boost = Run.GetBoostData(Run.GetRandomBoost(skip: SurvivalBoostType.gems));
            Assert.True(boost.type != SurvivalBoostType.gems && draws < 200);
            // Once the run has a power, further power boosts must be for that same one; at power
            // level 0 any may come.
            Assert.True(boost.type != SurvivalBoostType.power || Run.powerLevel == 0 || boost.index == (int)Run.power);
            Run.AddBoost(boost, Run.boost1Button, 0f);
        }

        // With nothing else left, the type to skip is given after all, so a draw still has a
        // result.
        Assert.Equal(SurvivalBoostType.gems, Run.GetRandomBoost(skip: SurvivalBoostType.gems).type);
        play.Game.Step(2);
        Assert.Equal(
            ["59", "60", "10", "1", "10", "1", "10"],
            Run.boosts.Where(shown => shown.Node.IsActive).Select(shown => shown.label.text)
        );
    }

    [Theory]
    [InlineData("instant", 70, 3)]
    [InlineData("fail", 0, 0)]
    public void The_video_gives_both_offers_and_a_failed_one_leaves_the_choice(string video, int gems, int attack)
    {
        using var play = Enter(video);
        // The second argument is an index and not the amount: gems at index 1 pay 70, and attack
        // at index 2 adds 3, while Take's attack at index 1 adds 1.
        Run.boost1Button.Init(new(SurvivalBoostType.gems, 1));
        Run.boost2Button.Init(new(SurvivalBoostType.attack, 2));
        play.Click("BothBoostsButton");
        play.Game.StepSeconds(2f);
        Assert.Equal((gems, attack), (QvPlayerData.coins, QvPlayerData.attack));
        // Gems above zero mark the row whose video played: the choice is over and the level can
        // start. After a failure the cards are still offered and the level cannot start.
        Assert.Equal((gems > 0, gems == 0), (ScreenPlay.Offers("PlayButton"), ScreenPlay.Offers("FirstBoostButton")));
    }

    /// <summary>
    /// Both boosts bring the crowd to 21, but only the knight's recruit is a large one.
    /// </summary>
    [Theory]
    [InlineData(SurvivalBoostType.army, 21, 0)]
    [InlineData(SurvivalBoostType.knight, 21, 1)]
    public void Recruits_join_the_crowd_at_the_start(SurvivalBoostType type, int crowd, int knights)
    {
        using var play = Enter();
        Take(play, type);
        play.Game.StepSeconds(4f);
        Assert.Equal((crowd, knights), (Crowd.Count, Crowd.Count(guy => guy.isLargeKnight)));
    }

    [Fact]
    public void Shields_and_the_chosen_power_act_in_the_battle()
    {
        using var play = Enter();
        (Run.shieldLevel, Run.powerLevel) = (10, 9);
        Take(play, SurvivalBoostType.power, (int)PowerType.ice);
        bool shielded = false,
            frozen = false;
        // Invincibility and freezing may have passed by the end of the battle, so each step is
        // sampled and the flags stay set once true. The handler has to be added before Play.
        play.Game.Stepped += () =>
        {
            shielded |= Crowd.Exists(guy => guy.IsInvincible);
            frozen |= LevelManager.instance.badGuys.Exists(guy => guy.isFrozen);
        };
        new Digger(play.Game).Play();
        Assert.Equal((true, true), (shielded, frozen));
    }

    /// <summary>
    /// The first loss uses up the extra life and the second is undone by the video, so level 2 and
    /// attack 1 are still there after both. The third loss has nothing left to undo it and ends the
    /// run.
    /// </summary>
    [Fact]
    public void A_run_outlives_one_loss_by_its_extra_life_and_one_by_a_video()
    {
        using var play = Enter();
        Take(play, SurvivalBoostType.revive);
        WinLevel(play);
        Take(play, SurvivalBoostType.attack);

        play.Lose();
        Assert.True(DangerScreen.view.canvasGroup.alpha > 0f);
        play.Click("PlayButton");
        play.Lose();
        play.Click("ReviveButton");
        play.Click("PlayButton");
        Assert.Equal((2, 1, 0), (QvPlayerData.survivalLevel, QvPlayerData.attack, Run.reviveLevel));

        play.Lose();
        Assert.True(ScreenPlay.Shows("Survival Ended"));
        play.Click("RetryButton");
        // Retry starts over: level 1, with neither the attack boost nor the score of the ended
        // run.
        Assert.Equal((1, 0, 0), (QvPlayerData.survivalLevel, QvPlayerData.attack, QvPlayerData.survivalScore));
    }

    [Fact]
    public void A_video_that_does_not_load_restarts_the_countdown_and_gives_no_life()
    {
        using var play = Enter(video: "fail");
        Take(play, SurvivalBoostType.attack);
        play.Lose();
        play.Game.StepSeconds(3f);
        play.Click("ReviveButton");
        // Seven seconds after the loss the offer still stands, and 1.5 seconds later it is gone. A
        // countdown of that length, had it not restarted at the failed video, would have run out
        // before the seventh second.
        play.Game.StepSeconds(4f);
        Assert.True(ScreenPlay.Offers("ReviveButton"));
        play.Game.StepSeconds(1.5f);
        Assert.True(ScreenPlay.Offers("RetryButton") && !ScreenPlay.Offers("ReviveButton"));
    }

    [Theory]
    [InlineData(SurvivalBoostType.revive, 2)]
    [InlineData(SurvivalBoostType.attack, 1)]
    public void Quitting_costs_the_extra_life_or_else_the_run_and_keeps_the_bests(SurvivalBoostType type, int level)
    {
        using var play = Enter();
        // Gems come first so that the run has no extra life yet; only the boost under test decides
        // what quitting costs.
        Take(play, SurvivalBoostType.gems);
        WinLevel(play);
        // Taken before the level that is quit, since the saved best must equal the score of the
        // one win.
        int best = QvPlayerData.survivalScore;
        Take(play, type);
        play.Click("QuitButton");
        // With the extra life the run stays at level 2 and the life is spent; without it the run
        // is back at level 1. A run is active either way.
        Assert.Equal((true, level, 0), (Run.active, QvPlayerData.survivalLevel, Run.reviveLevel));

        var store = play.Quit();
        Assert.True(best > 0);
        Assert.Equal((1, best), ((int)store["bestSurvivalLevel"]!, (int)store["bestSurvivalScore"]!));
    }

    [Fact]
    public void A_long_run_arms_the_enemy_and_not_the_crowd()
    {
        using var play = Enter();
        var edges = new List<float>();
        for (; QvPlayerData.survivalLevel <= 30; QvPlayerData.LevelUp())
        {
            edges.Add(GuyStats.For(GuyController.Faction.Bad).Attack / GuyStats.For(GuyController.Faction.Good).Attack);
            QvPlayerData.LevelWon();
        }
        // Sorting must leave the ratios as they are, so from the fifth level on the enemy's edge
        // may stay level but not shrink. The first four are exempt.
        Assert.Equal(edges[4..].Order(), edges[4..]);
        Assert.True(edges[^1] > 2f);
    }

    /// <summary>
    /// Opens the run through Init in place of the buttons, from a save that sets only the level.
    /// The caller disposes of the play.
    /// </summary>
    private static ScreenPlay Enter(string video = "instant")
    {
        var play = new ScreenPlay(""" "level": 31 """, video);
        Run.Init();
        play.Game.StepSeconds(1f);
        return play;
    }

    /// <summary>Puts a boost on the first card, chooses it and starts the level.</summary>
    private static void Take(ScreenPlay play, SurvivalBoostType type, int index = 1)
    {
        // After WinLevel the next offer may not be up yet. Init then replaces what was drawn, so
        // the choice does not depend on chance.
        play.Game.StepUntil(() => ScreenPlay.Offers("FirstBoostButton"));
        Run.boost1Button.Init(new(type, index));
        play.Click("FirstBoostButton");
        play.Click("PlayButton");
    }

    /// <summary>
    /// Calls the win directly, with no battle fought.
    /// </summary>
    private static void WinLevel(ScreenPlay play)
    {
        QvGameManager.instance.LevelCompleted();
        play.Click("NextButton");
    }
}
