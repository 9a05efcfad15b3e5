namespace Grumbleton.Level;

/// <summary>Sizes the final battle to the crowd that the course can give, and to how well the player has been doing.</summary>
internal static class FinalArmy
{
    public static int Count(int startingCrowd, List<Section> sections)
    {
        int strongestGate = sections
            .SelectMany(section => section.Node.GetAllInChildren<GrowthEffector>())
            .Where(gate => gate.Operation == GrowthOperation.Multiply)
            .Aggregate(1, (strongest, gate) => Math.Max(strongest, gate.Value));

        int enemies = startingCrowd * strongestGate;
        foreach (var section in sections)
        {
            Log.Info($"finalVZEnemies:{section.finalBZEnemies}");
            if (section.finalBZEnemies > 0)
                enemies = section.finalBZEnemies;
        }

        if (SelfPlayer.IsOn)
            QvGameGlobals.minNumberOfBadGuys = 1;
        int boosted = Math.Min((int)(QvPlayerData.GetBoost() * enemies), QvGameGlobals.maxNumberOfBadGuys);
        return Math.Max(boosted, QvGameGlobals.minNumberOfBadGuys);
    }
}
