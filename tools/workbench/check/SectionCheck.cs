/*
 * Starts the whole game, brings it to a run, and then spawns the given sections one after another
 * in the live level. Inspect judges each by its route, by the parts that sand still covers, and by
 * its keys. The level is cleared and one frame stepped before each section. Errors that the game
 * logged meanwhile are added after the problems found.
 */
namespace Grumbleton.Workbench;

/// <summary>Lays each course section into fresh sand, and looks for what would spoil a run.</summary>
public static class SectionCheck
{
    /// <returns>The problems found.</returns>
    public static List<string> Run(HostOptions options, IEnumerable<string> sections)
    {
        using var game = new Launch(options).Start();
        var problems = new List<string>();
        new Campaigner(game).ReachRun();
        foreach (string path in sections)
        {
            LevelManager.instance.ClearLevel();
            game.Step();
            // Inspect is lazy; AddRange runs it to its end here, before the next section is
            // cleared in.
            problems.AddRange(Inspect(path).Select(problem => $"{path}.yaml: {problem}"));
        }
        return [.. problems, .. game.Errors];
    }

    private static IEnumerable<string> Inspect(string path)
    {
        // The sand is rebuilt before Init and queried only after it, so the answers concern this
        // section alone.
        DiggableSand.instance.BuildSand();
        var section = Template.Spawn(path, WorldObject.instance.sectionParentNode).Require<Section>();
        // Raised by half its height, a section 20 high is taken to span 0 to 20, which the route
        // test below relies on.
        section.Node.Position = new(0f, section.Height / 2f, 0f);
        section.Init(ClippableTerrain.instance);

        var route = section.WorldRoute.ToList();
        // The count is tested first, as an empty route has no first point to read.
        if (route.Count < 2 || route[0].Y > 0f || route[^1].Y < section.Height)
            yield return "has no route from its lower edge to its upper one";

        foreach (var part in section.Node.GetAllInChildren<Component>(includeInactive: true))
        {
            var place = part.Node.Position.XY;
            if (
                part is GrowthEffector or Spawner or LargeKnightSpawner or Portal
                && DiggableSand.instance.Covers(place)
            )
                yield return FormattableString.Invariant(
                    $"the {part.GetType().Name} at [{place.X:0.#}, {place.Y:0.#}] is buried in sand"
                );
        }

        bool keyIsDue = !path.Contains("/Tutorial/") && !path.Contains("/Survival/");
        var keys = section.Node.GetAllInChildren<KeyCollectable>(includeInactive: true);
        // A route of fewer than two points has no stretch to measure, so it is reported here as
        // well.
        if (keyIsDue && !keys.Any(key => Passes(route, key.Node.Position.XY)))
            yield return "has no key on its route";
        if (keys.Count > 1)
            yield return $"has {keys.Count} keys where one is due";
    }

    /// <summary>Whether the trench along the route takes in the point.</summary>
    private static bool Passes(List<Vector2> route, Vector2 point) =>
        route
            .Zip(
                route.Skip(1),
                (from, to) =>
                {
                    // How far along the stretch the nearest point lies: from (0, 0) to (0, 10),
                    // the point (3, 4) gives 40 / 100 = 0.4, and so a distance of 3. Clamping
                    // keeps points beyond an end measured from that end.
                    float along = Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to);
                    return Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(along, 0f, 1f)));
                }
            )
            .Any(distance => distance <= RuntimeCircleClipper.DigRadius);
}
