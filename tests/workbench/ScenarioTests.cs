using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class ScenarioTests
{
    public static TheoryData<string> Names => [.. Scenario.All().Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_scenario_plays_to_its_end(string name)
    {
        var errors = new Scenario(name).Play(new(), TextWriter.Null);
        Assert.True(errors.Count == 0, string.Join('\n', errors.Distinct()));
    }
}
