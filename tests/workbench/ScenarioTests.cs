/*
 * Plays the workbench's scenarios in this process and checks what they report. Scenario.All()
 * supplies the names, so a new script becomes a test case without a change here. One test compares
 * the reports line by line with the file kept for that script; the other plays two scripts in
 * another locale and looks for English left over.
 */
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class ScenarioTests
{
    public static TheoryData<string> Names => [.. Scenario.All().Select(scenario => scenario.Name)];

    /// <summary>Set to 1, the scenarios write what they report as what they are expected to report.</summary>
    private const string Renew = "RENEW_REPORTS";

    /// <summary>Each script's reports stand beside it, as "NAME.reports", one line a report.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_scenario_plays_to_its_end_and_reports_what_it_reported_before(string name)
    {
        var reports = new StringWriter();
        var errors = new Scenario(name).Play(new(), reports);
        // Checked before the file is written, so a scenario that fails cannot renew its expected
        // reports.
        Assert.True(errors.Count == 0, string.Join('\n', errors.Distinct()));

        string path = Path.Combine(TestGame.Repository, "tests", "scenarios", $"{name}.reports");
        if (Environment.GetEnvironmentVariable(Renew) == "1")
            File.WriteAllText(path, reports.ToString());
        // A missing file counts as no reports, so the first line reported is then the difference.
        string[] expected = File.Exists(path) ? File.ReadAllLines(path) : [];
        string[] actual = reports.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The range covers the longer list, and a line past the end of the shorter is null: with 3
        // expected and 4 reported, the result is 3, shown as report 4. No difference gives -1,
        // because 0 would mean the first line.
        int first = Enumerable
            .Range(0, Math.Max(expected.Length, actual.Length))
            .FirstOrDefault(line => expected.ElementAtOrDefault(line) != actual.ElementAtOrDefault(line), -1);
        Assert.True(
            first < 0,
            $"Report {first + 1} of {name} differs. Expected:\n{expected.ElementAtOrDefault(first)}\nReported:\n"
                + $"{actual.ElementAtOrDefault(first)}\nIf the change is meant, {Renew}=1 ./test --filter Scenario "
                + "writes the new reports."
        );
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
