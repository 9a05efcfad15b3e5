using Grumbleton.Workbench;

namespace Grumbleton.Tests.Endurance;

public sealed class MonkeyTests
{
    public static TheoryData<int> Seeds => Soak.Seeds(4, atFullLength: 500);

    [Theory, MemberData(nameof(Seeds))]
    public void Random_play_meets_no_error_and_no_dead_end(int seed)
    {
        // From the first tutorial on, and past the levels that open the city and survival.
        using var data = Soak.DataFor(seed, levelsOn: seed % 23 - 3);
        var output = new StringWriter();
        float seconds = Soak.IsAtFullLength ? 180f : 60f;

        int failures = Monkey.Run(new(new() { DataFolder = data.Path }), seed, seed, seconds, output);

        Assert.True(failures == 0, output.ToString());
    }

    /// <summary>From a fresh install, and from a save whose keys open the chest room after the next win.</summary>
    [Theory]
    [InlineData(7, "")]
    [InlineData(
        8,
        """ "level": 11, "coins": 5000, "Plovix_Total_Collected_Key": 3, "End_Chest_Level": 1, "End_Chest_Xp": 185.0 """
    )]
    public void Random_play_between_runs_meets_no_error_and_no_dead_end(int seed, string store)
    {
        using var data = new TempFolder();
        File.WriteAllText(data["store.json"], $"{{{store}}}");
        var output = new StringWriter();

        int failures = Monkey.Run(new(new() { DataFolder = data.Path }), seed, seed, 90f, output);

        Assert.True(failures == 0, output.ToString());
    }
}
