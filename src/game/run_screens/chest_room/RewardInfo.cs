/*
 * Pairs a chest's picture with its prize, which Pay adds straight to the stored player data
 * according to UpgradeKind.
 */
namespace Grumbleton.RunScreens;

public enum UpgradeEnum
{
    /// <summary>Coins.</summary>
    None,
    Attack,
    Defense,
    Guys,
}

/// <summary>What one chest of the room holds.</summary>
[Authored]
public sealed class RewardInfo
{
    public Sprite Sprite = null!;

    /// <summary>Coins, or 1 for an upgrade.</summary>
    public int Amount = 1;
    public UpgradeEnum UpgradeKind;

    public void Pay()
    {
        switch (UpgradeKind)
        {
            case UpgradeEnum.Attack:
                QvPlayerData.attack++;
                break;
            case UpgradeEnum.Defense:
                QvPlayerData.defense++;
                break;
            case UpgradeEnum.Guys:
                QvPlayerData.addedGuys++;
                break;
            // Takes None and any value not listed above. Amount counts only here: an upgrade adds
            // exactly one, whatever Amount says.
            default:
                QvPlayerData.coins += Amount;
                break;
        }
    }
}
