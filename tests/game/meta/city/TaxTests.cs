/*
 * Checks how the tax bank is worked out from the stored time at which it will be full. The tests
 * put that time in the store, let Open create a TaxManager for a castle level, and read the bank.
 * Time moves on as the game is stepped, so collecting and upgrading can be followed to the coin.
 */
namespace Grumbleton.Tests;

public sealed class TaxTests
{
    /// <summary>
    /// The rows fit a clock near noon on 31 January 2030 and ten seconds a coin: about 3,000
    /// seconds to go are 300 coins short of 500, hence 200. A past time means full, one a year
    /// ahead stops at 0, and an unreadable one counts as full.
    /// </summary>
    [Theory]
    [InlineData("1/31/2030 12:50:01 PM", 200)]
    [InlineData("1/30/2030 12:00:00 PM", 500)]
    [InlineData("1/31/2031 12:00:00 PM", 0)]
    [InlineData("not a date", 500)]
    public void The_bank_follows_the_wall_clock_and_never_falls_below_nothing(string fullTime, int expected)
    {
        using var game = TestGame.Empty();
        Store.SetString("fullTaxTime", fullTime);
        Assert.Equal(expected, Open(game, castleLevel: 1).bank);
    }

    [Fact]
    public void The_time_is_written_alike_in_every_language_and_the_old_form_is_still_read()
    {
        using var data = new TempFolder();
        using (var game = new TestGame(new() { DataFolder = data.Path, Locale = "de-DE" }))
        {
            // The German form is read once and rewritten in a fixed form, which the second game
            // then reads under another language.
            Store.SetString("fullTaxTime", "31.01.2030 12:50:01");
            Assert.Equal(200, Open(game, castleLevel: 1).bank);
            Assert.Equal("2030-01-31 12:50:00", Store.GetString("fullTaxTime"));
        }
        // A frame has passed since.
        using (var game = new TestGame(new() { DataFolder = data.Path, Locale = "en-US" }))
            Assert.InRange(Open(game, castleLevel: 1).bank, 200, 201);
    }

    [Fact]
    public void A_new_level_keeps_the_time_left_and_collecting_starts_the_count_again()
    {
        using var game = TestGame.Empty();
        Store.SetString("fullTaxTime", "1/31/2030 12:33:22 PM");
        var taxes = Open(game, castleLevel: 1);
        taxes.UpgradeCastle(2);
        // The time left is kept and not the coins: some 2,000 seconds at level 2's faster pace
        // leave the larger chest about 250 short of 1,000.
        Assert.InRange(taxes.bank, 750, 751);

        int bank = taxes.bank;
        taxes.Collect();
        game.StepSeconds(16.5f);
        Assert.Equal((bank, 2), (QvPlayerData.coins, taxes.bank));

        // Right after collecting, more time is left than the smaller chest takes to fill, so its
        // bank would be negative and stops at 0.
        taxes.UpgradeCastle(1);
        Assert.Equal(0, taxes.bank);
    }

    [Theory]
    [InlineData(9, 5, 10000)]
    [InlineData(-2, 0, 500)]
    public void A_stored_castle_level_that_does_not_exist_reads_as_the_nearest_that_does(
        int stored,
        int level,
        int chest
    )
    {
        using var game = TestGame.Empty();
        var taxes = Open(game, castleLevel: stored);
        Assert.Equal((level, chest), (taxes.castleLevel, taxes.chestSize));
    }

    [Fact]
    public void Without_a_castle_there_is_nothing_to_collect_and_no_time_to_save()
    {
        using var game = TestGame.Empty();
        Open(game, castleLevel: 0).Collect();
        Assert.Equal((0, ""), (QvPlayerData.coins, Store.GetString("fullTaxTime")));
    }

    /// <summary>
    /// The castle level, and any full time a test sets, must be stored before the manager is added
    /// and stepped, because it starts from them.
    /// </summary>
    private static TaxManager Open(TestGame game, int castleLevel)
    {
        Store.SetInt("castleLevel", castleLevel);
        var taxes = Node.Create("Taxes").Add<TaxManager>();
        game.Step();
        return taxes;
    }
}
