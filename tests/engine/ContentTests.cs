/*
 * Checks how YAML templates become nodes, and how faults in them are reported. Both tests write
 * small templates into a temporary folder: one loads them as extra content of a running game and
 * spawns a copy, the other runs the content check over the folder and reads its output. Signpost
 * is the component that the templates fill in by field name.
 */
namespace Grumbleton.Tests;

public sealed class ContentTests
{
    private sealed class Signpost : Component
    {
        public int miles = 1;
        /// <summary>
        /// Has no usable default, so a template that leaves it out is reported with "must be set".
        /// </summary>
        public Node target = null!;
    }

    [Fact]
    public void A_copy_of_an_inherited_template_has_its_overrides_and_points_at_its_own_children()
    {
        using var content = new TempFolder();
        File.WriteAllText(
            content["Road.yaml"],
            """
            params: { posts: 1, gap: 2 }
            Signpost: { miles: $(gap * (posts + 1)), target: Post0 }
            children:
              - { repeat: $posts, name: "Post${i}", at: [$(i * gap), 0] }
            """
        );
        File.WriteAllText(
            content["LongRoad.yaml"],
            """
            use: Road
            posts: 3
            Signpost: { target: Post2 }
            change: { Post2: { active: false } }
            """
        );
        using var game = new TestGame(new() { ExtraContent = content.Path });

        var road = Template.Spawn("LongRoad");

        // The override posts: 3 reaches the formulas inherited from Road, where gap stays 2: miles
        // is 2 * (3 + 1) = 8, and Post2 stands at 2 * 2 = 4. Counting starts at 0, so Post2 is the
        // third child.
        var sign = road.Require<Signpost>();
        Assert.Equal((8, 4f, false), (sign.miles, sign.target.Position.X, sign.target.ActiveSelf));
        Assert.Same(road.Children[2], sign.target);
    }

    [Theory]
    [InlineData("Signpost: { target: ., mile: 3 }", "Bad.yaml:2: mile: ")]
    [InlineData("Signpost: { target: ., miles: far }", "Bad.yaml:2: miles: ")]
    [InlineData("Signpost: { target: Nowhere }", "Bad.yaml:2: target: ")]
    [InlineData("Signpost: { miles: 3 }", "Bad.yaml:2: Signpost: \"target\" must be set")]
    [InlineData("Lamppost:", "Bad.yaml:2: Lamppost: ")]
    [InlineData("use: Bad", "Bad.yaml:2: use: ")]
    [InlineData("LocalizedText: { key: no-such }", "Bad.yaml: the text \"no-such\" has no row")]
    [InlineData("Speaker: { sound: { tones: [{ hz: 440, attack: 0 }] } }", "Bad.yaml:2: sound: tones: ")]
    [InlineData("Animator: { states: [{ name: Idle, next: Run }] }", "has no state 'Run'")]
    [InlineData("Animator: { states: [{ clip: { events: [{ call: Bang }] } }] }", "answers to 'Bang'")]
    [InlineData("at: [1, 2}", "Bad.yaml:2: ")]
    public void The_check_names_file_line_and_field_of_a_fault(string line, string expected)
    {
        using var content = new TempFolder();
        File.WriteAllText(content["Bad.yaml"], $"name: Bad\n{line}");
        var output = new StringWriter();

        Assert.NotEqual(0, Workbench.ContentCheck.Run(content.Path, output));
        Assert.Contains(expected, output.ToString());
    }
}
