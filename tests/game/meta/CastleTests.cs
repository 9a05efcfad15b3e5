/*
 * Checks the castle's purchases, mines, training, damaged saves and villagers in a running game.
 * Each test builds a TestCastle from amounts and levels, with edit for anything else in the save,
 * then acts through Buy, Tap and Click. It reads the results from Wallet, in the order units,
 * coins and gems, from the Texts on screen and from Progress. StepSeconds lets the game run, while
 * WallClock.Move only shifts the clock, as time away does. After Restart, what is read has come
 * through the save.
 */
using static Grumbleton.Tests.TestCastle;

namespace Grumbleton.Tests;

public sealed class CastleTests
{
    private static int Pending(string mine, string currency) =>
        Progress.GetPendingCurrency(Building(mine), Currency(currency)).Value;

    /// <summary>
    /// The hall's first level costs 100 gems, and both refusals leave the wallet alone, hence 900.
    /// The second level costs 150, so the other three buildings take the 300 coins and the
    /// remaining 50 gems.
    /// </summary>
    [Fact]
    public void The_town_hall_comes_first_and_leads_the_others_by_one_level()
    {
        using var castle = new TestCastle(level: 0, coins: 300, gems: 1000);
        castle.Buy("GoldMine");
        Assert.Contains("Requires Town Hall level 1", castle.Texts);
        castle.Click("CloseButton");

        castle.Buy("TownHall");
        castle.Buy("TownHall");
        Assert.Contains("All buildings must reach level 1", castle.Texts);
        castle.Click("CloseButton");
        Assert.Equal((0, 300, 900), castle.Wallet);

        foreach (string building in (string[])["GoldMine", "Barracks", "GemMine", "TownHall"])
            castle.Buy(building);
        Assert.Contains("0/62", castle.Texts);
        castle.Restart();
        Assert.Equal((0, 0, 700), castle.Wallet);
        Assert.Equal(2, Progress.GetBuildingLevel(Building("TownHall")));
    }

    [Theory]
    [InlineData(149, 149, 1)]
    [InlineData(150, 0, 2)]
    public void A_purchase_needs_its_whole_price_and_the_badge_says_so(int gems, int left, int level)
    {
        // The price is 150 gems and the hall starts at level 1. Level minus one is thus the number
        // of badges expected: none at 149, one at 150.
        using var castle = new TestCastle(gems: gems);
        Assert.Equal(level - 1, Scenes.Nodes.Count(node => node is { Name: "Badge", IsActive: true }));
        castle.Buy("TownHall");
        Assert.Equal((left, level), (castle.Wallet.Gems, Progress.GetBuildingLevel(Building("TownHall"))));
        Assert.Equal(level == 1, Frame.IsOpen<NotEnoughCurrencyScreen>());
    }

    /// <summary>
    /// Building costs 100 gems and upgrading 150, so these rows are one gem short. The train row is
    /// one coin short.
    /// </summary>
    [Theory]
    [InlineData("build", 0, 99)]
    [InlineData("upgrade", 1, 149)]
    [InlineData("train", 1, 0)]
    public void A_purchase_one_short_of_its_price_leaves_the_save_as_it_was(string purchase, int level, int gems)
    {
        using var castle = new TestCastle(level: level, gems: gems);
        var barracks = (CurrencyConverterModifierData)Building("Barracks").BuildingModifier!;
        Progress.ChangeCurrency(Currency("Coin"), barracks.GetCurrencyInfo(level).Origin - 1);
        // Taken after the coins are added, so that only the refused purchase could make a
        // difference.
        string before = Saved();
        if (purchase == "train")
            castle.Click("TrainButton");
        else
            castle.Buy("TownHall");
        Assert.Equal((true, before), (Frame.IsOpen<NotEnoughCurrencyScreen>(), Saved()));
    }

    /// <summary>
    /// The serializer leaves out fields by default, and a change in one would then go unnoticed.
    /// </summary>
    private static string Saved() =>
        System.Text.Json.JsonSerializer.Serialize(
            (PlayerSave)Progress.Save,
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true }
        );

    /// <summary>
    /// A step is 10 coins. An unreadable time counts as time away and gives one step, 225 to 235; a
    /// whole hour also gives just one, to 245. The next step would reach 255 and is cut to the cap
    /// of 250.
    /// </summary>
    [Fact]
    public void A_mine_yields_one_step_an_interval_up_to_its_cap_and_one_for_any_time_away()
    {
        using var castle = new TestCastle(edit: save =>
            save.PendingCurrencies["goldmine"] = new() { Value = 225, LastRefillTimestamp = "damaged" }
        );
        Assert.Equal(235, Pending("GoldMine", "Coin"));
        castle.Game.WallClock.Move(3600);
        castle.Game.StepSeconds(8f);
        Assert.Equal(245, Pending("GoldMine", "Coin"));
        castle.Game.StepSeconds(25f);
        Assert.Equal(250, Pending("GoldMine", "Coin"));
    }

    [Fact]
    public void A_mine_whose_clock_was_set_back_starts_its_count_again_from_then()
    {
        using var castle = new TestCastle();
        castle.Game.StepSeconds(1f);
        int before = Pending("GoldMine", "Coin");
        // The last refill now lies an hour in the future. Counted from there, no step would be due
        // for over an hour; the one step after 11 seconds shows that the count began again.
        castle.Game.WallClock.Move(-3600);
        castle.Game.StepSeconds(11f);
        Assert.Equal(before + 10, Pending("GoldMine", "Coin"));
    }

    /// <summary>Each row is a save that holds one number that play cannot reach.</summary>
    [Theory]
    [InlineData("units", -50, "0/40")]
    [InlineData("townhall", -5, "Requires Town Hall level 1")]
    [InlineData("townhall", int.MaxValue, "Level 100")]
    [InlineData("overflow", -50, "+123")]
    [InlineData("overflow", int.MaxValue, "+999999999")]
    [InlineData("pending", -50, "0")]
    public void A_damaged_castle_save_shows_numbers_that_play_can_reach(string what, int stored, string shown)
    {
        // The overflow rows need a town hall, since arriving survivors are shown only once it
        // stands.
        using var castle = new TestCastle(
            level: what == "overflow" ? 1 : 0,
            edit: save =>
            {
                switch (what)
                {
                    case "units":
                        save.Currencies["unit"] = stored;
                        break;
                    case "townhall":
                        save.Buildings["townhall"].Level = stored;
                        break;
                    case "overflow":
                        save.UnitOverflowCount = stored;
                        break;
                    case "pending":
                        save.PendingCurrencies["goldmine"] = new() { Value = stored };
                        break;
                }
            }
        );
        // Some rows need an action before their number is on screen. The others show it at once or
        // are read from Progress.
        switch (what)
        {
            case "townhall" when stored < 0:
                castle.Buy("GoldMine");
                break;
            case "townhall":
                castle.Tap("TownHall");
                break;
            case "overflow" when stored < 0:
                castle.Game.StepUntil(() => !Frame.IsVisible<IncomingUnitScreen>(), 180);
                // Adding 123 to a stored -50 would give 73, so a shown +123 proves that the
                // negative count was taken as zero.
                Progress.ChangeUnitOverflow(123);
                castle.Restart();
                break;
        }
        var texts = what == "pending" ? [$"{Pending("GoldMine", "Coin")}"] : castle.Texts;
        Assert.Contains(shown, texts);
        Assert.DoesNotContain(texts, text => text.StartsWith('-'));
    }

    [Theory]
    [InlineData("GoldMine", 10, 0)]
    [InlineData("GemMine", 0, 2)]
    public void Quitting_while_a_collection_flies_pays_it_exactly_once(string mine, int coins, int gems)
    {
        using var castle = new TestCastle();
        // Thirty seconds away still yield a single step: 10 coins or 2 gems.
        castle.Game.WallClock.Move(30);
        castle.Game.Step(2);
        castle.Tap(mine);
        castle.Game.Step(10);
        // The restart must fall while the collection is in flight, or the test would show nothing.
        Assert.NotEmpty(Scenes.FindAll<DooberElement>());
        castle.Restart();
        Assert.Equal((0, coins, gems), castle.Wallet);
        // A mine with something pending would be collected by this tap. That the upgrade screen
        // opens instead shows that it is empty.
        castle.Tap(mine);
        Assert.True(Frame.IsOpen<UpgradeBuildingScreen>());
    }

    /// <summary>
    /// Training costs 20 coins for up to five units. From 48 only two fit under the cap of 50, at
    /// the full price, and the second click changes nothing. Once the hall has grown, a click
    /// brings all five: 55 units and 60 coins.
    /// </summary>
    [Fact]
    public void Training_stops_at_the_capacity_and_resumes_when_the_town_hall_grows()
    {
        using var castle = new TestCastle(units: 48, coins: 100, gems: 150);
        castle.Click("TrainButton");
        castle.Click("TrainButton");
        Assert.Equal((50, 80, 150), castle.Wallet);
        castle.Buy("TownHall");
        castle.Click("TrainButton");
        Assert.Equal((55, 60, 0), castle.Wallet);
    }

    [Fact]
    public void A_tooltip_follows_its_building_into_the_next_tier()
    {
        using var castle = new TestCastle(level: 2);
        var buildings = Service<BuildingManager>();
        Progress.UpgradeBuilding(Building("Barracks"));
        castle.Game.Step(2);
        // Fetched after the upgrade, because the new tier has its own model and the tooltip must
        // be measured against that one.
        var model = buildings.GetBuildingController(Building("Barracks"))!;
        Assert.Equal("Barracks2", model.Node.Name);
        Assert.InRange(
            Vector2.Distance(OnScreen(model.TooltipAnchor), Scenes.Find<TrainUnitTooltip>()!.Node.Position.XY),
            0f,
            1f
        );
    }

    /// <summary>
    /// The 35 units are in the wallet from the start; the arrival only works off the count still to
    /// be shown. Without a hall nothing is shown and all 30 keep waiting.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 0)]
    public void Survivors_are_shown_arriving_once_the_town_hall_stands(int level, int stillToShow)
    {
        using var castle = new TestCastle(level: level, units: 35, edit: save => save.UnitOverflowCount = 30);
        Assert.Equal(level > 0, castle.Texts.Contains("+30"));
        castle.Game.StepUntil(() => !Frame.IsVisible<IncomingUnitScreen>(), 180);
        Assert.Equal((35, stillToShow), (castle.Wallet.Units, Progress.UnitOverflowCount));
    }

    [Fact]
    public void A_save_keeps_the_buildings_and_currencies_that_this_version_does_not_know()
    {
        using var castle = new TestCastle(
            coins: 20,
            edit: save =>
            {
                (save.Currencies["pearl"], save.Buildings["harbour"]) = (7, new() { Level = 3 });
                save.PendingCurrencies["harbour"] = new() { CurrencyId = "pearl", Value = 4 };
            }
        );
        // Training and the passing minute change the save, so the unknown entries must survive
        // real changes and not just a load. The five units prove that the change was stored.
        castle.Click("TrainButton");
        castle.Game.WallClock.Move(60);
        castle.Game.Step(2);
        castle.Restart();
        var saved = (PlayerSave)Progress.Save;
        Assert.Equal(
            (5, 7, 3, 4),
            (
                castle.Wallet.Units,
                saved.Currencies["pearl"],
                saved.Buildings["harbour"].Level,
                saved.PendingCurrencies["harbour"].Value
            )
        );
    }

    [Fact]
    public void Villagers_walk_upright_from_waypoint_to_waypoint()
    {
        using var castle = new TestCastle();
        var villager = Scenes.Find<CastleVillager>()!;
        var (walker, start) = (villager.movementRoot, villager.movementRoot.Position);
        castle.Game.StepUntil(() => Vector3.Distance(walker.Position, start) > 0.5f, 1200);
        // Only a villager at rest can be compared with the waypoints, as between two of them it
        // matches neither.
        castle.Game.StepUntil(() => !walker.IsTweening(), 600);
        Assert.Contains(
            villager.waypointsRoot.Children,
            waypoint => Vector3.Distance(waypoint.Position, walker.Position) < 0.01f
        );
        // Upright here means that the up axis points along negative Z.
        Assert.Equal(-1f, walker.Up.Z, 0.01f);
    }
}
