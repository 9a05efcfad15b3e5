namespace Grumbleton.Combat;

/// <summary>What a power is said to do, how much of it a battle gets, and the mission that unlocks it.</summary>
/// <param name="Share">Attacks for each enemy of a battle.</param>
/// <param name="CounterKey">Where the store keeps the mission's progress.</param>
internal sealed record PowerRules(
    PowerType Type,
    float Share,
    string Description,
    string Mission,
    int Target,
    string CounterKey
)
{
    /// <summary>In the order in which unlocks are reported.</summary>
    public static readonly PowerRules[] All =
    [
        new(PowerType.magnet, 0.25f, "Pick gems from far", "Finish {0} Bonus Levels", 10, "PowerBonus"),
        new(PowerType.ice, 0.075f, "Freeze enemies", "Raid {0} Snowy Castles", 10, "PowerSnowy"),
        new(PowerType.water, 0.1f, "Turn enemies to friends", "Drown {0} units", 500, "PowerDrowned"),
        new(PowerType.fire, 0.25f, "Burning weapons", "Play for {0} days", 7, "PowerDays"),
        new(PowerType.wind, 0.25f, "Push enemies with a whirlwind", "Raid {0} Castles", 500, "PowerLevel"),
        new(PowerType.earth, 0.04f, "Crush enemies with rocks", "Dig {0} blocks of dirt", 15000, "PowerGrass"),
        new(PowerType.lightning, 0.25f, "Electricute your enemies", "Defeat {0} Bosses", 20, "PowerBosses"),
    ];

    public static PowerRules? Of(PowerType type) => Array.Find(All, rules => rules.Type == type);

    /// <summary>In single precision, so that a tenth of 20 is 2 and not a hair more.</summary>
    public int AttacksAgainst(float enemies) => (int)MathF.Ceiling(enemies * Share);
}
