namespace Grumbleton.RunScreens;

/// <summary>One kind of prize in the end chest. "Rv" is the larger prize, which follows a rewarded video.</summary>
public abstract class Rewarder : Asset
{
    public abstract Sprite Icon { get; }
    public abstract int QuantityMin { get; }

    /// <summary>Exclusive, unless it equals the minimum.</summary>
    public abstract int QuantityMax { get; }
    public abstract float RvMultiplicator { get; }

    /// <summary>Draws an amount and pays it.</summary>
    public abstract void GetReward();

    public abstract void GetRvReward();

    /// <summary>Draws an amount, and leaves the paying to the caller.</summary>
    public abstract int GetRewardAmount();

    public abstract int GetRvRewardAmount();
}

public readonly record struct RewardPayload(int Currency, int Xp);
