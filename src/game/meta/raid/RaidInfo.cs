/*
 * Keeps running totals that RaidManager raises during the raid and turns into wallet changes when
 * it settles.
 */
namespace Grumbleton.Meta;

/// <summary>The tally of one raid. The wallet hears of it only at the end.</summary>
public sealed class RaidInfo
{
    public int OpponentLevel;

    public event Action? OnStolenCurrencyChanged;
    public event Action? OnSpentUnitChanged;

    public int StolenCurrency { get; private set; }
    public int SpentUnit { get; private set; }
    public PlayerProfileInfo OpponentProfileInfo { get; private set; }

    /// <summary>
    /// Raises no event, so it has to be set before a screen reads it; RaidManager.Setup does so
    /// first.
    /// </summary>
    public void SetOpponentProfile(PlayerProfileInfo profile) => OpponentProfileInfo = profile;

    public void ChangeStolenCurrency(int delta)
    {
        StolenCurrency += delta;
        OnStolenCurrencyChanged?.Invoke();
    }

    public void ChangeSpentUnit(int delta)
    {
        SpentUnit += delta;
        OnSpentUnitChanged?.Invoke();
    }
}
