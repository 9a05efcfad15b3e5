/*
 * Restarts a level again and again in the middle of fights, falls and tutorial steps, and compares
 * each new start with a clean one. RestartOften drives both tests: it records a clean start as
 * text, then plays until the caller's action has reached the wanted situation, waits a varying
 * time, clicks restart and compares the text again. Start produces that text from counts over the
 * whole level.
 */
namespace Grumbleton.Tests;

/// <summary>Whatever is under way when the player restarts, the next level starts as a clean one does.</summary>
public sealed class RestartTests
{
    private const int Restarts = 8;

    private static readonly string[] _battlefield =
    [
        "{ use: Level/Props/Pond, at: [-1, 2] }",
        "{ use: Level/Props/Camp, at: [0, 6], count: 12, radius: 2.5 }",
        "{ use: Level/Props/Archers, at: [0, 11] }",
    ];

    /// <summary>
    /// Searches the tree afresh at each call and takes in both sides, so guys in neither team's
    /// list are found too.
    /// </summary>
    private static List<GuyController> Everyone =>
        WorldObject.instance.guysParentNode.GetAllInChildren<GuyController>();

    /// <summary>
    /// The last value is the span in seconds, counted from the moment the event is seen, over which
    /// the restarts are spread.
    /// </summary>
    [Theory]
    [InlineData(PowerType.none, "a fall", 0.4f)]
    [InlineData(PowerType.earth, "EarthBoulder", 3f)]
    [InlineData(PowerType.wind, "WindEffect", 3f)]
    [InlineData(PowerType.fire, "FireEffect", 3f)]
    [InlineData(PowerType.ice, "a freeze", 3f)]
    [InlineData(PowerType.lightning, "LightningEffect", 1f)]
    [InlineData(PowerType.water, "a conversion", 1.4f)]
    public void In_a_fight_or_a_fall(PowerType power, string during, float lasting)
    {
        using var level = new TestLevel(props: _battlefield);
        PowerManager.power = power;
        RestartOften(level, lasting, () => level.Game.StepUntil(() => IsUnderWay(during)));
    }

    [Fact]
    public void In_a_tutorial_step()
    {
        using var level = new TestLevel(level: 0);
        RestartOften(
            level,
            lasting: 2f,
            () =>
            {
                level.Game.StepSeconds(1f);
                level.Game.Drag(Course.Pixel(0f, -1f), Course.Pixel(0f, 0f), 0.05f);
                // A kinematic crowd proves that the tutorial step is holding the guys; without
                // this check the restart might interrupt a plain run.
                Assert.All(level.Crowd, guy => Assert.True(guy.Rigidbody.kinematic));
            }
        );
    }

    /// <summary>
    /// Text other than the three named cases is taken as the start of the name of a node with a
    /// Speaker, so it must match how the effect's node is named.
    /// </summary>
    private static bool IsUnderWay(string what) =>
        what switch
        {
            "a fall" => Everyone.Exists(guy => guy.InHole),
            "a freeze" => Everyone.Exists(guy => guy.isFrozen),
            "a conversion" => Everyone.Exists(guy => guy.IsConverting),
            _ => WorldObject
                .instance.Node.GetAllInChildren<Speaker>()
                .Exists(each => each.Node.Name.StartsWith(what, StringComparison.Ordinal)),
        };

    private static void RestartOften(TestLevel level, float lasting, Action reach)
    {
        // The fixed seed gives the same moments on every run, so a failure can be repeated.
        var moments = new Random(1);
        // The baseline is taken after a reset as well, so that both sides of the comparison have
        // gone through one.
        QvGameManager.instance.ResetLevel();
        string clean = Start(level);
        for (int i = 0; i < Restarts; i++)
        {
            QvGameManager.instance.StartLevel();
            reach();
            // The wait grows with the round: none in round 0, and at most 7/8 of the span in the
            // last, which is under 2.625 seconds for a span of 3.
            level.Game.StepSeconds(moments.NextSingle() * lasting * i / Restarts);
            level.Player.ClickNode("RestartButton");
            // The click does not bring the menu at once, and measuring earlier would describe the
            // old level.
            level.Game.StepUntil(() => QvGameManager.instance.state == GameState.mainMenu);
            Assert.Equal(clean, Start(level));
        }
    }

    /// <summary>
    /// Lets the level settle, then joins the counts in a fixed order, so a mismatch shows by its
    /// place which one differs. Counting distinct scales and tints catches a guy who kept an
    /// altered look; a missing tutorial step leaves an empty place.
    /// </summary>
    private static string Start(TestLevel level)
    {
        level.Game.StepSeconds(1.5f);
        var guys = Everyone;
        return string.Join(
            ' ',
            level.Crowd.Count,
            LevelManager.instance.badGuys.Count,
            guys.Count,
            guys.Count(guy => guy.isFrozen || guy.InHole || guy.IsConverting || guy.Rigidbody.kinematic),
            guys.Count(guy => guy.state != GuyState.Running || MathF.Abs(guy.Node.Position.Z) > 0.01f),
            guys.Sum(guy => guy.Node.GetAllInChildren<MeshView>().Count),
            guys.Select(guy => (guy.Node.LocalScale, guy.currentAppearance.body!.tint)).Distinct().Count(),
            WorldObject.instance.bushParentNode.GetAllInChildren<Speaker>().Count,
            PowerManager.Instance.attacks,
            TutorialManager.instance?.currentStep?.progressIndex,
            Clock.Scale
        );
    }
}
