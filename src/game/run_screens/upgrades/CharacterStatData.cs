namespace Grumbleton.RunScreens;

/// <summary>The guys' attack and health over their levels, where the level progression is switched on.</summary>
public sealed class CharacterStatData : Asset
{
    public IncrementalProgressionData attackPower = null!;
    public IncrementalProgressionData health = null!;

    public IncrementalProgressionData AttackPower => attackPower;
    public IncrementalProgressionData Health => health;
}
