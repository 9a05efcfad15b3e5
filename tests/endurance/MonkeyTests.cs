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
}
