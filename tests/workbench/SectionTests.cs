/*
 * Tests the level sections in two ways. One test has workbench processes dig through every classic
 * or survival section and demands exit status 0 from each. The other gives SectionCheck two faulty
 * sections and a shipped one, and expects exactly the listed complaints in that order, so none
 * about the shipped section.
 */
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class SectionTests
{
    /// <summary>A process runs one game at a time, so the sections are dealt out to several.</summary>
    [Theory]
    [InlineData("--sections")]
    [InlineData("--survival")]
    public void Every_section_is_won_along_its_route(string mode)
    {
        var sections = (mode == "--survival" ? SectionRules.SurvivalSections : SectionList.Classic).ToList();
        // Adding 1 keeps the share above zero, which Chunk requires, and the number of processes
        // within the limit: 20 sections at a limit of 6 make shares of 4, so five processes.
        int share = sections.Count / Math.Min(Environment.ProcessorCount, 6) + 1;
        var provers = sections
            .Chunk(share)
            .Select(some => Command.Workbench(["prove", mode, "--only", $"^({string.Join('|', some)})$"], ""))
            .ToList();
        try
        {
            foreach (var (status, table, errors) in provers.Select(prover => prover.Finish()))
                Assert.True(status == 0, table + errors);
        }
        finally
        {
            // Runs after a failed assertion too, when some provers have not been finished.
            provers.ForEach(prover => prover.Dispose());
        }
    }

    [Fact]
    public void The_check_finds_a_missing_route_a_missing_or_doubled_key_and_what_is_buried()
    {
        using var content = new TempFolder();
        File.WriteAllText(
            content["Broken.yaml"],
            """
            use: Level/Section
            children:
              - { use: Level/Props/Gate, at: [1.5, 2.5], CircleClipper: { radius: 0 } }
              - { use: Level/Props/Gate, at: [0, 6] }
              - { use: Level/Props/Recruit, at: [-2, -4] }
            """
        );
        File.WriteAllText(
            content["Doubled.yaml"],
            """
            use: Level/Section
            Section: { route: [[0, -1], [0, 25]] }
            change:
              Course:
                children:
                  - { use: Level/Props/Key, at: [0, 6] }
                  - { use: Level/Props/Key, at: [0, 16] }
            """
        );

        // Heights are reported 12 above those in the YAML: 2.5 becomes 14.5, and -4 becomes 8.
        Assert.Equal(
            [
                "Broken.yaml: has no route from its lower edge to its upper one",
                "Broken.yaml: the GrowthEffector at [1.5, 14.5] is buried in sand",
                "Broken.yaml: the Spawner at [-2, 8] is buried in sand",
                "Broken.yaml: has no key on its route",
                "Doubled.yaml: has 2 keys where one is due",
            ],
            SectionCheck.Run(new() { ExtraContent = content.Path }, ["Broken", "Doubled", "Level/Sections/Main/s1"])
        );
    }
}
