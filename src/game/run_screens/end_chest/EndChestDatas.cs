namespace Grumbleton.RunScreens;

/// <summary>What each level of the end chest costs in experience, and what it pays.</summary>
public sealed class EndChestDatas : Asset
{
    public float levelUpMinimumXpRequired = 100f;
    public float levelUpMaximumXpRequird = 1000f;

    /// <summary>From the share of the levels reached to the share of the way between the two bounds.</summary>
    public Curve progressXpCurve = new() { keys = [Vector2.Zero, Vector2.One] };
    public List<LevelReward> levelRewards = [];

    public int MaxLevel => levelRewards.Count;

    public LevelReward ClampedLevelReward(int level) => levelRewards[Math.Clamp(level, 0, MaxLevel - 1)];

    public Rewarder GetRandomRewarderAtLevel(int level) => ClampedLevelReward(level).GetRandomReward();

    public IReadOnlyList<Rewarder> GetAllRewardAtLevel(int level) => ClampedLevelReward(level).Rewards;

    protected override void OnLoaded()
    {
        if (MaxLevel == 0 || levelRewards.Exists(level => level.Rewards.Count == 0))
            throw new FormatException("the chest needs levels, and each level a reward");
    }
}

[Authored]
public sealed class LevelReward
{
    [Authored]
    private List<Rewarder> _rewards = [];

    public IReadOnlyList<Rewarder> Rewards => _rewards;

    public Rewarder GetRandomReward() => _rewards.GetRandomElement()!;
}
