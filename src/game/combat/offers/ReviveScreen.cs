/*
 * Show starts a countdown with two ways out: a click stops it and asks for a video, or it runs out
 * and ends the game. Both set alreadyUse and hide the screen. RVDone receives the video's result
 * and either has ReviveManager bring the guys back and returns the state to game, or ends the
 * game.
 */
namespace Grumbleton.Combat;

/// <summary>Offers a revive for a video, once a level. Letting the countdown run out declines it.</summary>
public sealed class ReviveScreen : ViewScript
{
    public static ReviveScreen view = null!;

    public Button reviveButton = null!;
    public Image fillImage = null!;
    public Label fillText = null!;

    [Runtime]
    public bool alreadyUse;

    private ReviveManager _reviveManager = null!;
    private Routine? _reviveCoroutine;

    public override void Show()
    {
        base.Show();
        GameScreen.view.restartButton.SetActive(false);
        // A countdown left over from an earlier Show would run on beside the new one and could end
        // the game on its own.
        StopRoutine(_reviveCoroutine);
        if (QvGameManager.gameGlobalsRemoteTune.crossPromoAtGameOver)
            Publisher.Sdk.ShowCrossPromotion();
        _reviveCoroutine = StartRoutine(Countdown_CR(_reviveManager.ReviveDatas.timeToRevive));
    }

    public override void Hide()
    {
        if (GameScreen.view != null)
            GameScreen.view.restartButton.SetActive(true);
        Publisher.Sdk.HideCrossPromotion();
        base.Hide();
    }

    public void OnReviveClicked()
    {
        // Stopped first, so that the countdown cannot reach GameOver while the video plays.
        StopRoutine(_reviveCoroutine);
        QvGameManager.instance.ShowRewardedVideo(RVDone, "Revive");
        alreadyUse = true;
        Hide();
    }

    public void RVDone(bool success)
    {
        if (!success)
        {
            QvGameManager.instance.GameOver();
            return;
        }
        _reviveManager.ReviveGuy();
        QvGameManager.instance.state = GameState.game;
    }

    protected override void OnWake()
    {
        _reviveManager = ReviveManager.Instance;
        reviveButton.Clicked += OnReviveClicked;
        view = this;
        base.OnWake();
    }

    private IEnumerator<Wait> Countdown_CR(float seconds)
    {
        for (var passed = 0f; passed < 1f; )
        {
            // A share of the whole time, not seconds: with 5 seconds to revive, a frame of 0.1
            // adds 0.02.
            passed += Clock.Delta / seconds;
            fillImage.fill = 1f - passed;
            // Rounds the time gone by, not the time left: halfway through 5 seconds, 2.5 rounds to
            // the even 2 and the label shows 3.
            fillText.text = ScreenText.Number(seconds - MathF.Round(seconds * passed));
            yield return Wait.Frame;
        }
        alreadyUse = true;
        Hide();
        QvGameManager.instance.GameOver();
    }
}
