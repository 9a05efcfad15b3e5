/*
 * Tests the upgrade screen and the upgrade popup: when they appear, what a purchase costs, and
 * whether the crowd ends up wearing what was bought. Each test prepares level, coins and cohort in
 * the save, buys through ScreenPlay or by hammering one spot, and compares the player data with
 * the prices. The hammering tests click faster than the screen settles, which is where a double
 * charge or a double video would show. One test also reads the store after every step.
 */
using System.Text.Json.Nodes;
using Grumbleton.Workbench;
using UpgradeScreen = Grumbleton.RunScreens.UpgradeScreen;

namespace Grumbleton.Tests;

public sealed class UpgradeTests
{
    private static UpgradeScreen Screen => UpgradeScreen.view;

    [Theory]
    [InlineData(1, 500, false)]
    [InlineData(2, 14, false)]
    [InlineData(2, 15, true)]
    public void The_screen_replaces_the_pre_run_screen_once_an_upgrade_is_in_reach(int level, int coins, bool shown)
    {
        using var play = new ScreenPlay($""" "level": {level}, "coins": {coins} """);
        // Exactly one of the two screens may be active. At level index 2, 14 coins keep the
        // pre-run screen and 15 bring up this one.
        Assert.Equal((shown, !shown), (Screen.active, ClassicScreen.view.active));
    }

    [Fact]
    public void Hammering_buys_what_the_coins_cover_and_the_crowd_carries_it()
    {
        using var play = new ScreenPlay(""" "level": 2, "coins": 7, "showUpgrade": 1 """, video: "none");
        HammerTheAttackCard(play);
        play.Click("DefenseButton");

        // Ten clicks buy just two attack levels. With one defense level on top, 5 of the 7 coins
        // are spent and 2 are left.
        Assert.Equal((2, 1, 2), (QvPlayerData.attack, QvPlayerData.defense, QvPlayerData.coins));
        Assert.False(ScreenPlay.Offers("AttackButton"));
        var preview = UpgradeCamManager.Instance.SingleGuyLook;
        // The weapon list is indexed by attack level, so level 2 must show entry 2 in the preview,
        // and later on the first guy of the crowd.
        Assert.Same(preview.weapons[2], preview.weapon.model);

        play.Click("PlayButton");
        play.Game.StepUntil(() => LevelManager.instance.goodGuys.Count > 0);
        var worn = LevelManager.instance.goodGuys[0].Node.GetAllInChildren<AppearanceScript>().First();
        Assert.Same(preview.weapon.model, worn.weapon.model);
        Assert.True(worn.armor!.Enabled);
    }

    [Fact]
    public void Hammering_a_video_offer_plays_one_video_and_charges_nothing()
    {
        using var play = new ScreenPlay(""" "level": 2, "showUpgrade": 1 """, video: "card");
        HammerTheAttackCard(play);
        play.Game.StepSeconds(3f);
        // The save has no coins, so the card offers a video. Ten clicks must yield one level, not
        // ten.
        Assert.Equal((1, 0), (QvPlayerData.attack, QvPlayerData.coins));
    }

    [Fact]
    public void The_disk_never_holds_a_price_paid_without_its_level()
    {
        using var play = new ScreenPlay(""" "level": 2, "coins": 45 """, video: "none");
        HashSet<(int Coins, int Attack)> seen = [];
        // Attached after the launch, this records each distinct pair of coins and attack that
        // reaches the disk. Only (45, 0) and (44, 1) may occur; (44, 0) would be a price paid
        // without its level.
        play.Game.Stepped += () => Note(play.Saved);
        play.Click("AttackButton");
        play.Game.StepSeconds(3f);
        Note(play.Quit());
        Assert.Equal([(45, 0), (44, 1)], seen);

        // A save without an attack entry counts as level 0.
        void Note(JsonNode saved) => seen.Add(((int)saved["coins"]!, (int?)saved["attack"] ?? 0));
    }

    [Theory]
    [InlineData("Counter187", "instant", 3, 92)]
    [InlineData("ThirdIncremental", "instant", 3, 96)]
    [InlineData("ThirdIncremental", "fail", 2, 96)]
    public void The_third_showing_sells_for_a_video(string cohort, string video, int attack, int coins)
    {
        using var play = new ScreenPlay(""" "level": 2, "coins": 100 """, video, $""", "cohort": "{cohort}" """);
        for (int i = 0; i < 3; i++)
            play.Click("AttackButton");
        play.Game.StepSeconds(1f);
        // The first two levels cost 4 coins together. Counter187 sells the third for 4 more,
        // leaving 92; ThirdIncremental asks for a video instead, so 96 remain and a failed video
        // leaves attack at 2.
        Assert.Equal((attack, coins), (QvPlayerData.attack, QvPlayerData.coins));
    }

    [Fact]
    public void Added_guys_join_the_row_until_they_are_sold_out()
    {
        using var play = new ScreenPlay(
            """ "level": 2, "coins": 900000, "addedGuys": 14 """,
            settings: """, "cohort": "ThirdIncremental" """
        );
        Assert.False(UpgradeCamManager.Instance.ThreeIncrementalGuys[^1].IsActive);
        play.Click("AddedGuysButton");
        Assert.All(UpgradeCamManager.Instance.ThreeIncrementalGuys, guy => Assert.True(guy.IsActive));
        Assert.True(ScreenPlay.Shows("x15"));
        Assert.False(ScreenPlay.Offers("AddedGuysButton"));
    }

    [Fact]
    public void The_offer_is_the_cheaper_upgrade_once_its_cooldown_has_run_out()
    {
        using var play = new ScreenPlay(""" "coins": 900000, "attack": 1, "defense": 1 """);
        var popup = UpgradePopup.view;
        // The tuple is evaluated from left to right, and the order matters: the call makes the
        // choice that offerAttack then reports.
        Assert.Equal((true, false), (popup.OfferAvailable(), popup.offerAttack));

        QvPlayerData.defense = 9;
        popup.attackCooldown = 2;
        // Asking uses up the cooldown: from 2, the first two calls refuse and the third offers. An
        // extra call anywhere would shift this result.
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(_ => popup.OfferAvailable()).ToArray());
        Assert.True(popup.offerAttack);

        // The last offers reach the ends of the lists of icons and items.
        (QvPlayerData.attack, QvPlayerData.defense) = (QvGameGlobals.upgradeMaxAttack, 99);
        // The 99 puts the other upgrade out of the running, so each one is offered in turn at its
        // highest level.
        Assert.Equal((true, true), (popup.OfferAvailable(), popup.offerAttack));
        (QvPlayerData.attack, QvPlayerData.defense) = (99, QvGameGlobals.upgradeMaxDefense);
        Assert.Equal((true, false), (popup.OfferAvailable(), popup.offerAttack));
    }

    /// <summary>Ten clicks in a row on the attack card.</summary>
    private static void HammerTheAttackCard(ScreenPlay play)
    {
        // The spot is worked out once and clicked directly, without the waiting that
        // ScreenPlay.Click does between presses.
        var spot = UiProbe.MiddleOf((UiNode)Screen.attackButton.Node);
        for (int i = 0; i < 10; i++)
            play.Game.Click(spot);
    }
}
