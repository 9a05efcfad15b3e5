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
    public Sprite sprite = null!;

    /// <summary>Coins, or 1 for an upgrade.</summary>
    public int amount = 1;
    public UpgradeEnum upgradeKind;

    public void Pay()
    {
        switch (upgradeKind)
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
            default:
                QvPlayerData.coins += amount;
                break;
        }
    }
}
