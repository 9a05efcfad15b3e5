/*
 * Finds a price by its index in one of two sets of tables, chosen by the player's cohort at each
 * call. Entry gives null outside a table, and Upgrade and AddedGuys then put in a price of their
 * own.
 */
namespace Grumbleton.Services;

/// <summary>What upgrades cost. One cohort tries out other tables.</summary>
internal static class Prices
{
    private const string TrialCohort = "Counter187";

    // csharpier-ignore-start
    private static ReadOnlySpan<int> Upgrades =>
    [
        15, 25, 35, 40, 45, 50, 60, 70, 80, 90, 100, 110, 120, 130, 140, 150, 160, 170, 180, 190,
        200, 210, 220, 230, 240, 250, 260, 270, 280, 300, 350, 400, 550, 750, 1000, 1250, 1500,
        1800, 2500, 3500, 5000, 7500, 10000, 25000,
    ];

    private static ReadOnlySpan<int> TrialUpgrades =>
    [
        25, 50, 75, 100, 150, 175, 200, 225, 250, 275, 300, 120, 140, 160, 180, 200, 220, 240, 260,
        280, 300, 325, 350, 375, 400, 425, 450, 475, 500, 525, 550, 575, 600, 625, 650, 675, 700,
        725, 750, 800, 850, 900, 950, 1000, 1100, 1200, 1300, 1400, 1500, 1750, 2000, 2500, 3000,
        3500, 4000, 5000, 6000, 7500, 10000, 25000,
    ];

    private static ReadOnlySpan<int> Guys =>
        [20, 30, 45, 60, 80, 110, 200, 300, 500, 1000, 2000, 4000, 8000, 10000];

    private static ReadOnlySpan<int> TrialGuys =>
        [25, 50, 100, 200, 300, 400, 500, 750, 1000, 1500, 2500, 5000, 10000, 20000, 50000, 100000];
    // csharpier-ignore-end

    private static bool InTrial => Publisher.Sdk.Cohort == TrialCohort;

    /// <summary>
    /// The ordinary table ends at index 43 with 25,000 and the trial one at index 59; the next
    /// index costs the flat 50,000.
    /// </summary>
    public static int Upgrade(int index) => Entry(InTrial ? TrialUpgrades : Upgrades, index) ?? 50_000;

    /// <summary>
    /// The trial's formula carries on after its 16 entries: index 16 costs 1,600,000 - 1,500,000 =
    /// 100,000, the same as the last entry, and index 17 costs 200,000.
    /// </summary>
    public static int AddedGuys(int index) =>
        InTrial ? Entry(TrialGuys, index) ?? index * 100_000 - 1_500_000 : Entry(Guys, index) ?? 100_000;

    private static int? Entry(ReadOnlySpan<int> table, int index) =>
        index >= 0 && index < table.Length ? table[index] : null;
}
