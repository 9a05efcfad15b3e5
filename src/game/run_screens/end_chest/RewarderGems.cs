/*
 * Draws a random number of coins, which the GetReward pair pays at once and the amount pair only
 * returns.
 */
namespace Grumbleton.RunScreens;

/// <summary>A prize of coins.</summary>
public sealed class RewarderGems : Rewarder
{
    public Sprite icon = null!;
    public int quantityMin = 50;
    public int quantityMax = 50;
    public float rvMultiplicator = 3f;

    public override Sprite Icon => icon;
    public override int QuantityMin => quantityMin;
    public override int QuantityMax => quantityMax;
    public override float RvMultiplicator => rvMultiplicator;

    public override void GetReward() => QvPlayerData.coins += GetRewardAmount();

    public override void GetRvReward() => QvPlayerData.coins += GetRvRewardAmount();

    public override int GetRewardAmount() => Dice.Range(QuantityMin, QuantityMax);

    /// <summary>
    /// Multiplies a fresh draw, then rounds halves to the even number: 51 at 1.5 is 76.5 and gives
    /// 76.
    /// </summary>
    public override int GetRvRewardAmount() => (int)MathF.Round(rvMultiplicator * GetRewardAmount());
}
