namespace Grumbleton.Meta;

/// <summary>Leads from a raid's last hit to its result, by way of one offer of more units for a video.</summary>
/// <param name="hire">Grants the units of a video that was watched.</param>
/// <param name="settle">Pays the loot and takes the spent units, once, before the result shows them.</param>
internal sealed class RaidEnding(UIFrame uiFrame, Action hire, Action settle)
{
    private bool _raidComplete;
    private bool _checkForMore = true;

    public void Win()
    {
        _checkForMore = false;
        CompleteRaid();
    }

    public void CompleteRaid()
    {
        if (_raidComplete)
            return;
        _raidComplete = true;
        if (_checkForMore && AdsManager.IsRvAvailable())
            Offer();
        else
            OnContinue();
    }

    private void Offer()
    {
        _checkForMore = false;
        var offer = uiFrame.Open<GetMoreUnitScreen>()!;
        offer.OnHire += () => AdsManager.ShowRv(OnVideoEnded);
        offer.OnContinue += OnContinue;
    }

    private void OnVideoEnded(bool watched)
    {
        if (!watched)
        {
            OnContinue();
            return;
        }
        _raidComplete = false;
        hire();
    }

    private void OnContinue()
    {
        settle();
        uiFrame.Close<RaidHudScreen>();
        uiFrame.Open<RaidCompleteScreen>();
    }
}
