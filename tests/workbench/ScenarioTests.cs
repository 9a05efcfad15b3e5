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

    /// <summary>The scripts name English texts, and find them translated, numbers and all.</summary>
    [Theory]
    [InlineData("fresh", "ru-RU", "SETTINGS")]
    [InlineData("chests", "ja-JP", "PICK A CHEST!")]
    public void A_scenario_plays_in_another_language(string name, string locale, string english)
    {
        var reports = new StringWriter();
        var errors = new Scenario(name).Play(new() { Locale = locale }, reports);
        Assert.True(errors.Count == 0, string.Join('\n', errors.Distinct()));
        Assert.DoesNotContain($"\"{english}\"", reports.ToString());
    }
}
