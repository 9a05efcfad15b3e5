/*
 * Plays the city through founding, building, paying, walking citizens, camera moves and damaged
 * saves. The tests hand CityPlay a city text, often a Meadow with a few buildings, and read the
 * result from the cells, the coins or the text written back. CityManager keeps slotJson and
 * selectedSlot as static state, so they are read while the city that set them is still in play.
 */
using static Grumbleton.Meta.BuildingType;
using static Grumbleton.Tests.CityPlay;

namespace Grumbleton.Tests;

public sealed class CityTests
{
    [Fact]
    public void A_founded_city_charges_refunds_and_is_the_same_after_a_restart()
    {
        string saved;
        using (var city = new CityPlay(coins: 5000))
        {
            Assert.StartsWith(
                """{"slots":[{"key":"-1_-1","x":-1,"z":-1,"angle":-1,"type":3,"level":1,"theme":0},""",
                CityManager.slotJson
            );
            // Before the castle stands, a tap on this neighbouring cell selects nothing.
            city.Tap(1, 0);
            Assert.Null(CityManager.selectedSlot);

            city.Choose(0, 0, "CastleButton");
            // Founding the castle enlarges the city to 21 cells: (1, 1) can now be built on, (2,
            // 1) is still field, and the tax side learns of castle level 1.
            Assert.Equal(
                (21, Grass, Field, 1),
                (
                    CityManager.instance.slotList.Count,
                    At(1, 1).data.type,
                    At(2, 1).data.type,
                    TaxManager.instance.castleLevel
                )
            );
            city.Choose(1, 1, "HouseButton");
            city.Choose(1, 1, "UpgradeButton");
            // The castle, the house and its upgrade have together taken 3000 of the 5000 coins.
            Assert.Equal((2, 2000), (At(1, 1).data.level, QvPlayerData.coins));
            city.Choose(1, 1, "DowngradeButton");
            city.Choose(1, -1, "TowerButton");
            city.Choose(1, -1, "RemoveButton");
            // From 2000, the downgrade returns 1250, the tower costs 200 and its removal returns
            // 100, which makes 3150.
            Assert.Equal((Grass, 2000 + 1250 - 200 + 100), (At(1, -1).data.type, QvPlayerData.coins));
            saved = CityManager.slotJson;
        }

        // The first game has been disposed by now, so the saved text is all that the second one
        // knows of the city.
        using var again = new CityPlay(saved);
        Assert.Equal(saved, CitySave.Write(CityManager.instance.slotList));
        Assert.Equal(("Castle1", "House1"), (At(0, 0).model!.Name, At(1, 1).model!.Name));
    }

    /// <summary>
    /// With 499 coins the house is out of reach of the purse. A video watched to the end pays in
    /// its place, a failed one leaves the grass, and the coins stay untouched both times.
    /// </summary>
    [Theory]
    [InlineData("instant", House)]
    [InlineData("fail", Grass)]
    public void A_building_that_is_too_dear_is_paid_for_only_by_a_whole_video(string video, BuildingType expected)
    {
        using var city = new CityPlay(Meadow(), coins: 499, video: video);
        city.Choose(0, 0, "HouseButton");
        Assert.Equal((expected, 499), (At(0, 0).data.type, QvPlayerData.coins));
    }

    [Fact]
    public void The_city_level_caps_upgrades_and_without_a_video_so_does_the_purse()
    {
        // City level 1 stops the wall from being upgraded. With no video to be had, 499 coins
        // still allow a tower but not a house.
        using var city = new CityPlay(Meadow(new CitySlot(0, 0, Wall)), coins: 499, cityLevel: 1, video: "none");
        city.Tap(0, 0);
        Assert.Equal((true, false), (ScreenPlay.Offers("RemoveButton"), ScreenPlay.Offers("UpgradeButton")));
        city.Tap(1, 1);
        Assert.Equal((true, false), (ScreenPlay.Offers("TowerButton"), ScreenPlay.Offers("HouseButton")));
    }

    [Fact]
    public void A_wall_reaches_exactly_its_neighbours_in_every_arrangement()
    {
        using var city = new CityPlay();
        SlotVector[] sides = [SlotVector.West, SlotVector.South, SlotVector.East, SlotVector.North];
        // Each bit of the pattern stands for one side, in the order of the array: 5 is binary 0101
        // and joins West and East. The loop covers all fifteen arrangements with at least one
        // neighbour.
        for (int pattern = 1; pattern < 16; pattern++)
        {
            var joined = sides.Where((_, bit) => (pattern >> bit & 1) == 1).ToHashSet();
            // Setting the text and showing the city again rebuilds it within the same game, which
            // spares a launch per pattern.
            CityManager.slotJson = Meadow([
                new(0, 0, Wall),
                .. joined.Select(side => new CitySlot(side.x, side.z, Tower)),
            ]);
            CityManager.instance.Show();
            city.Game.Step(2);

            // An arm points against its Right axis, so a Right of (1, 0) counts as the side (-1,
            // 0). Rounding removes the small errors that rotation leaves.
            var arms = At(0, 0)
                .wall!.model!.Children.Select(arm => new SlotVector(
                    Maths.RoundToInt(-arm.Right.X),
                    Maths.RoundToInt(-arm.Right.Z)
                ));
            Assert.True(joined.SetEquals(arms), $"Pattern {pattern:B4}");
        }
    }

    [Fact]
    public void Citizens_come_out_keep_off_the_walls_and_go_in_again()
    {
        // The cells whose larger coordinate is 3 in size form a closed square of 24 walls around
        // 25 inner cells, where the castle and houses stand.
        var ring =
            from x in Enumerable.Range(-3, 7)
            from z in Enumerable.Range(-3, 7)
            where Math.Max(Math.Abs(x), Math.Abs(z)) == 3
            select new CitySlot(x, z, Wall);
        using var city = new CityPlay(
            Meadow([
                .. ring,
                new(0, 0, Castle) { level = 3 },
                new(-2, -1, House) { level = 5 },
                new(2, 1, House) { level = 2, angle = 180 },
            ])
        );
        var population = CityManager.instance.population;
        // Sets keep each citizen and cell once over all frames. As at most 11 citizens are out at
        // a time, more than 20 different ones mean that some went in and others came out.
        HashSet<CitizenGuyScript> seen = [];
        HashSet<CitySlotScript> trodden = [];
        for (int frame = 0; frame < 120 * 60; frame++)
        {
            city.Game.Step();
            seen.UnionWith(population.guysList);
            trodden.UnionWith(population.guysList.Select(guy => CityManager.instance.GetSlot(guy.Node.Position)!));
            Assert.InRange(population.guysList.Count, 0, 11);
        }
        // Guards the next check, which would also pass if nobody had walked at all.
        Assert.True(seen.Count > 20 && trodden.Count > 15, $"{seen.Count} citizens on {trodden.Count} cells");
        Assert.DoesNotContain(trodden, slot => slot.data.isWall);
    }

    [Fact]
    public void A_drag_moves_the_view_within_bounds_and_selects_nothing()
    {
        using var city = new CityPlay(Meadow());
        // Eight long drags in one direction push the view against its limit, 20 units from the
        // origin. None of them may count as a tap on a cell.
        for (int i = 0; i < 8; i++)
            city.Game.Drag(new(270, 750), new(270, 300), 0.2f);
        Assert.Null(CityManager.selectedSlot);
        Assert.Equal(20f, CityManager.instance.camGRP.Position.Length(), 0.01f);

        city.Click("TurnLeftButton");
        city.Click("TurnLeftButton");
        city.Game.StepSeconds(2.1f);
        Assert.Equal(45f, CityManager.instance.camGRP.Angles.Y, 0.01f);
    }

    /// <summary>
    /// The levels lie on both sides of 30, where the level scene's bar unlocks survival; from the
    /// city it must start at either.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(31)]
    public void The_survival_tab_starts_a_run_with_its_limits_set_at_any_level(int level)
    {
        using var city = new CityPlay(level: level);
        city.Click("SurvivalButton");
        Assert.Equal(
            (true, 1, 10),
            (SurvivalScreen.view.active, QvPlayerData.survivalLevel, SurvivalScreen.view.armyLimit)
        );
    }

    [Fact]
    public void Leaving_during_a_removal_leaves_no_ruin_standing()
    {
        using var city = new CityPlay(Meadow(new CitySlot(0, 0, House)));
        city.Tap(0, 0);
        // Click does not wait as Choose does, so the city is left while the removal is still
        // running.
        city.Click("RemoveButton");
        QvSceneManager.view.ShowGame();
        city.Game.Step();
        city.Enter();
        // Requires exactly one child, so a ruin left beside the grass would fail.
        Assert.Equal("Grass", Assert.Single(At(0, 0).Node.Children).Name);
    }

    /// <summary>
    /// One text breaks off in the middle, the other is valid JSON without any slots.
    /// </summary>
    [Theory]
    [InlineData("{\"slots\":[{")]
    [InlineData("{}")]
    public void Every_unreadable_city_is_set_aside_a_new_one_begun_and_the_player_told(string text)
    {
        using var city = new CityPlay(text);
        Assert.Equal((text, Start), (Store.GetString("City.unreadable"), At(0, 0).data.type));
        Assert.True(ScreenPlay.Shows("Your city could not be read, so a new one was begun"));

        QvSceneManager.view.ShowGame();
        city.Game.Step();
        // Valid JSON again, but not the expected object. It must be set aside under a second name,
        // since the first unreadable text may not be overwritten.
        CityManager.slotJson = "[]";
        city.Enter();
        Assert.Equal((text, "[]"), (Store.GetString("City.unreadable"), Store.GetString("City.unreadable2")));
        Assert.Equal(2, city.Game.Warnings.Count(warning => warning.Contains("city cannot be read")));
    }

    [Fact]
    public void Odd_records_do_not_cost_the_rest_of_the_city()
    {
        // The written city has a single closing bracket, at the end of its slots, so the
        // replacement appends the odd records once. Cells 5 and 6 lie outside the meadow, which
        // ends at 4, and so come from those records alone.
        using var city = new CityPlay(
            Meadow(new(0, 0, (BuildingType)42), new(1, 0, Tower) { level = 9 }, new(2, 0, House) { level = 0 })
                .Replace(
                    "]",
                    """,null,7,{"x":99,"z":0,"type":4},{"x":"west","type":4},{"x":5,"z":0,"type":"Barn"},{"x":6,"z":0,"type":6,"level":1e12,"angle":1e99,"key":3}]"""
                )
        );
        // An unknown type turns to grass, whether a number or a word, a tower of level 9 shows the
        // highest model, 3, and a house of level 0 shows the lowest.
        Assert.Equal(
            ["Grass", "Tower3", "House1", "Grass", "Wall1"],
            new[] { 0, 1, 2, 5, 6 }.Select(x => At(x, 0).model!.Name)
        );
        // The far-off cell at 99 must survive loading and saving, not just be tolerated.
        CityManager.instance.SaveCity();
        Assert.Contains("99_0", CityManager.slotJson);
    }

    [Fact]
    public void News_of_a_city_level_beyond_the_pictures_shows_the_last()
    {
        // Level 100 has no picture of its own, so the popup must fall back to the last in its list
        // instead of failing on the index.
        using var play = new ScreenPlay("\"cityLevel\": 100");
        CityLevelPopup.view.Show();
        Assert.Same(CityLevelPopup.view.images[^1], CityLevelPopup.view.illustration.sprite);
    }
}
