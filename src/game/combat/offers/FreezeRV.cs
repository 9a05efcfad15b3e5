/*
 * Takes the freeze offer from the start of the final battle to the video's result.
 * ONFinalBattleStart decides whether to offer and arms a delayed Offer, which shows the button. A
 * click freezes the enemies and, after a second delay, ShowVideo pauses the game and hands
 * ONComplete over as the callback, which confirms the freeze or undoes it. DoReset, hooked to game
 * over, level load and a conquered battle zone, withdraws an offer that is pending or on show.
 */
namespace Grumbleton.Combat;

/// <summary>Offers to freeze the enemy for a video when the final battle looks close.</summary>
public sealed class FreezeRV : Component
{
    private const int FirstLevelIndex = 2;

    // In real seconds.
    private const float OfferDelay = 1f;
    private const float VideoDelay = 0.75f;

    [Authored]
    private Node _container = null!;

    [Authored]
    private Animator _anim = null!;

    private Tween? _currentTween;

    /// <summary>
    /// Equal crowds do not count as stronger, so 10 against 10 still gets the offer. In a boss
    /// level this is false whatever the counts.
    /// </summary>
    private static bool CrowdLooksStronger =>
        !LevelManager.instance.bossLevel && LevelManager.instance.goodGuys.Count > LevelManager.instance.badGuys.Count;

    public void ONFinalBattleStart()
    {
        // Level indexes 0 and 1 get no offer. The Counter189 cohort skips the comparison of crowds
        // and is offered the freeze even when its own is larger.
        if (QvPlayerData.levelIndex < FirstLevelIndex || (Publisher.Sdk.Cohort != "Counter189" && CrowdLooksStronger))
            return;
        if (QvGameManager.isSurvival)
            Log.Info("No freezebutton in survival mode");
        else if (!Publisher.Sdk.IsGlobalEdition)
            Log.Info("No freezebutton in China app, because the text could not be rendered correctly");
        else
            _currentTween = Tweens.After(OfferDelay, Offer).Unscaled().For(this);
    }

    /// <summary>The enemies freeze at once, so that the player sees what the video is for.</summary>
    public void OnButtonClicked()
    {
        _container.SetActive(false);
        LevelManager.instance.FreezeOpponents();
        Tweens.After(VideoDelay, ShowVideo).Unscaled().For(this);
    }

    public void ONComplete(bool success)
    {
        QvGameManager.instance.paused = false;
        if (success)
            LevelManager.instance.DidFreezeOpponents();
        else
            LevelManager.instance.UnFreezeOpponents();
    }

    public void DoReset()
    {
        // Null until an offer has first been armed. Killing the tween keeps a pending Offer from
        // showing the button after the reset.
        _currentTween?.Kill();
        _container.SetActive(false);
    }

    protected override void OnStart()
    {
        _container.SetActive(false);
        QvGameManager.instance.onFinalBattleStart += ONFinalBattleStart;
        QvGameManager.instance.onGameOver += DoReset;
        QvGameManager.instance.onLevelLoaded += DoReset;
        BattleZone.OnBattleZoneConquered += OnBattleZoneConquered;
    }

    protected override void OnDestroyed()
    {
        // This event belongs to BattleZone itself rather than to the game manager, so it is
        // released before the early return for a manager that is already gone.
        BattleZone.OnBattleZoneConquered -= OnBattleZoneConquered;
        if (QvGameManager.instance == null)
            return;
        QvGameManager.instance.onFinalBattleStart -= ONFinalBattleStart;
        QvGameManager.instance.onGameOver -= DoReset;
        QvGameManager.instance.onLevelLoaded -= DoReset;
    }

    private void OnBattleZoneConquered(BattleZone zone) => DoReset();

    private void Offer()
    {
        // Asked when the delay ends, not when it is armed, so the answer is fresh as the button
        // appears.
        if (!QvGameManager.instance.IsRewardedVideoAvailable())
            return;
        _container.SetActive(true);
        _anim.JumpTo(0f);
    }

    private void ShowVideo()
    {
        QvGameManager.instance.paused = true;
        QvGameManager.instance.ShowRewardedVideo(ONComplete, "FreezeRV");
    }
}
