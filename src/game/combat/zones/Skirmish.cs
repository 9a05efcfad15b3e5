namespace Grumbleton.Combat;

/// <summary>The steps that every mid-course zone takes to pair off its fighters.</summary>
internal static class Skirmish
{
    public static void FindLiving(HashSet<GuyController> members, List<GuyController> living)
    {
        living.Clear();
        foreach (var guy in members)
            if (!guy.IsDead)
                living.Add(guy);
    }

    public static void FindInBowshot(List<GuyController> guys, Node zone, List<GuyController> found)
    {
        found.Clear();
        var centre = zone.Position;
        foreach (var guy in guys)
            if (!guy.IsDead && Vector3.Distance(guy.Node.Position, centre) < QvGameGlobals.archerMaxDistance)
                found.Add(guy);
    }

    /// <summary>Gives each fighter who is merely running one of the targets, if there are any.</summary>
    public static void SendIdle(List<GuyController> fighters, List<GuyController> targets)
    {
        if (targets.Count == 0)
            return;
        foreach (var fighter in fighters)
            if (fighter.state == GuyState.Running)
                fighter.SetTargetGuy(targets.GetRandomElement()!);
    }

    /// <returns>Whether the zone is far enough up the course to be a checkpoint.</returns>
    public static bool PassCheckpoint(Node zone)
    {
        if (zone.Position.Y <= QvGameGlobals.checkpointFSLimit)
            return false;
        QvGameManager.instance.CheckpointFS();
        return true;
    }
}
