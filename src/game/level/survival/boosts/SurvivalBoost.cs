namespace Grumbleton.Level;

/// <summary>The screen's indicators and pictures are listed in this order.</summary>
public enum SurvivalBoostType
{
    attack,
    defense,
    army,
    knight,
    power,
    revive,
    shield,
    gems,
}

/// <summary>One offer before a survival level.</summary>
public sealed class SurvivalBoost(SurvivalBoostType type = default, int index = 0)
{
    public SurvivalBoostType type = type;

    /// <summary>The variant: its size from 1, or the number of a <see cref="PowerType"/>.</summary>
    public int index = index;

    /// <summary>How much it adds.</summary>
    public int step = 1;
    public Sprite? illustration;
    public Sprite? icon;
    public string heading = "";

    /// <summary>Which arrow the offer shows; 0 for none.</summary>
    public int upgrade;
}
