namespace Grumbleton.RunScreens;

/// <summary>The end chest's experience and level. Both live in the store alone.</summary>
public sealed class EndChestManager : Asset
{
    private const string xpSaveName = "End_Chest_Xp";
    private const string currentLevelSaveNamee = "End_Chest_Level";

    // Set with the level-up and cleared with the payment, so that a prize that the popup never paid is paid at the next
    // start: the amount drawn when the chest opened, or else the grey chest's.
    private const string prizeOwedSaveName = "End_Chest_Prize_Unpaid";
    private const string prizeDrawnSaveName = "End_Chest_Prize_Drawn";

    private static EndChestManager? instance;

    public EndChestDatas chestDatas = null!;

    /// <summary>Carries the experience after an addition that did not fill the chest.</summary>
    public event Action<float>? OnAddXp;

    /// <summary>Carries the experience left over.</summary>
    public event Action<float>? OnLevelUp;

    public static EndChestManager Instance => instance ??= Content.Load<EndChestManager>("EndChestManager");

    /// <summary>The last addition filled the chest, so its popup is due.</summary>
    public bool LastIsLevelUp { get; set; }

    /// <summary>Never more than the current level needs, which the next addition fills.</summary>
    public float XpChestProgress
    {
        get => Store.GetFloat(xpSaveName, 0f, 0f, XpRequired);
        private set => Store.SetFloat(xpSaveName, value);
    }

    /// <summary>The level-ups so far: one for ten wins at the most.</summary>
    public int LevelChestProgress
    {
        get => Store.GetInt(currentLevelSaveNamee, 0, 0, ProgressLimits.MaxLevelIndex);
        private set => Store.SetInt(currentLevelSaveNamee, Math.Min(value, ProgressLimits.MaxLevelIndex));
    }

    /// <summary>The chest has filled, and its prize is still to be paid.</summary>
    public bool IsPrizeOwed => Store.GetInt(prizeOwedSaveName, 0, 0, 1) == 1;

    public float XpRequired =>
        float.Lerp(
            chestDatas.levelUpMinimumXpRequired,
            chestDatas.levelUpMaximumXpRequird,
            Math.Clamp(chestDatas.progressXpCurve.Evaluate((float)LevelChestProgress / chestDatas.MaxLevel), 0f, 1f)
        );

    /// <summary>From 0 to 1.</summary>
    public float PercentProgress => XpChestProgress / XpRequired;

    /// <summary>Gains one level at most, however much is added.</summary>
    public void AddExp(float quantity)
    {
        LastIsLevelUp = false;
        float xp = XpChestProgress + quantity;
        if (xp >= XpRequired)
            LevelUp(xp % XpRequired);
        else
        {
            XpChestProgress = xp;
            OnAddXp?.Invoke(XpChestProgress);
        }
    }

    public void LevelUp(float restXp)
    {
        XpChestProgress = restXp;
        LevelChestProgress++;
        Store.SetInt(prizeOwedSaveName, 1);
        OnLevelUp?.Invoke(restXp);
        LastIsLevelUp = true;
    }

    /// <summary>Keeps the amount that an opening chest shows, until it is paid.</summary>
    public void DrawPrize(int coins)
    {
        if (IsPrizeOwed)
            Store.SetInt(prizeDrawnSaveName, coins);
    }

    /// <summary>Pays the prize of the chest that filled last.</summary>
    public void PayPrize(int coins)
    {
        Store.Delete(prizeOwedSaveName);
        Store.Delete(prizeDrawnSaveName);
        QvPlayerData.coins += coins;
    }

    /// <summary>
    /// Pays the prize of a chest whose popup went before it paid: the game ended, or the scene was left. A popup still due
    /// from then would pay it a second time, so it is due no longer.
    /// </summary>
    public void PayUnpaidPrize()
    {
        LastIsLevelUp = false;
        if (IsPrizeOwed)
            PayPrize(
                Store.Has(prizeDrawnSaveName)
                    ? Store.GetInt(prizeDrawnSaveName, 0, 0, ProgressLimits.MaxCoins)
                    : GetReward(usedRV: false)
            );
    }

    /// <summary>Draws the coins for the level just filled, without paying them.</summary>
    public int GetReward(bool usedRV)
    {
        var rewarder = chestDatas.GetRandomRewarderAtLevel(LevelChestProgress - 1);
        return usedRV ? rewarder.GetRvRewardAmount() : rewarder.GetRewardAmount();
    }
}
