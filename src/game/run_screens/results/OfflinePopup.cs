/*
 * Fills in for a full-screen ad with a popup that promotes one game from a fixed list.
 * ShowInterstitialOrOffline plays a real ad if one is available and otherwise passes the callback
 * to ShowOffline, which decides whether the popup is due. Both ways restart lastTime, so the popup
 * also waits out its cooldown after a real ad. Show picks the game and runs the countdown that
 * locks the close button, and CloseButtonTapped hands control back through InterstitialDone.
 */
namespace Grumbleton.RunScreens;

/// <summary>Promotes another of the publisher's games when an interstitial is due but none is ready.</summary>
public sealed class OfflinePopup : ViewScript
{
    private const float CountdownSeconds = 5f;
    private const int FirstLevelIndex = 3;

    private static readonly string[] Games =
    [
        "PuddleHop",
        "MelonMerge",
        "RocketSnail",
        "TowerToast",
        "BubbleBee",
        "PenguinPutt",
        "CactusKart",
        "GhostBakery",
        "SubmarineSam",
    ];

    public static OfflinePopup view = null!;

    /// <summary>The close button, locked during the countdown.</summary>
    public Button button = null!;
    public Image progressImage = null!;
    public Image image = null!;
    public Label countDownLabel = null!;

    [Runtime]
    public int adIndex;

    /// <summary>Game time of the last showing or of the last interstitial.</summary>
    [Runtime]
    public float lastTime;

    [Runtime]
    public string url = "",
        path = "";

    [Runtime]
    public Action? InterstitialDone;

    public void ResetTimer() => lastTime = Clock.Time;

    public void ShowInterstitialOrOffline(Action? done)
    {
        if (!QvGameManager.instance.IsInterstitialAvailable())
        {
            ShowOffline(done);
            return;
        }
        ResetTimer();
        QvGameManager.instance.ShowInterstitial(done);
    }

    /// <summary>Calls back when the popup closes, or at once when it is not due.</summary>
    public void ShowOffline(Action? done = null)
    {
        var cooledDown = Clock.Time - lastTime > QvGameGlobals.offlineAdsCooldown;
        if (QvPlayerData.levelIndex < FirstLevelIndex || !Publisher.Sdk.IsGlobalEdition || !cooledDown)
        {
            done?.Invoke();
            return;
        }
        InterstitialDone = done;
        ResetTimer();
        Show();
    }

    public override void Show()
    {
        base.Show();
        // The counter moves on before it is used, so from 0 the first pick is entry 1, and at 9
        // the remainder is 0 and the list starts over. An overflowing counter turns negative and
        // so does its remainder, which Max lifts to 0.
        var game = Games[Math.Max(++adIndex % Games.Length, 0)];
        path = "OfflineAds/" + game;
        url = "https://games.example/" + game.ToLowerInvariant();
        image.sprite = Content.Load<Sprite>(path);
        StartRoutine(Countdown_CR());
    }

    public override void Hide()
    {
        base.Hide();
        StopRoutines();
    }

    public void OKButtonTapped() => Host.Current.OpenLink(url);

    public void CloseButtonTapped()
    {
        Hide();
        InterstitialDone?.Invoke();
    }

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }

    private IEnumerator<Wait> Countdown_CR()
    {
        button.interactable = false;
        progressImage.Node.SetActive(true);
        for (var end = Clock.Time + CountdownSeconds; ; )
        {
            // Clamped to exactly 0, which the test that ends the loop relies on.
            var left = MathF.Max(end - Clock.Time, 0f);
            // Rounds up, so 4.2 seconds left read as 5. Min keeps a rounding error in the
            // subtraction from showing 6.
            countDownLabel.text = ScreenText.Number(MathF.Ceiling(MathF.Min(left, CountdownSeconds)));
            progressImage.fill = left / CountdownSeconds;
            if (left == 0f)
                break;
            yield return Wait.PhysicsStep;
        }
        progressImage.Node.SetActive(false);
        button.interactable = true;
    }
}
