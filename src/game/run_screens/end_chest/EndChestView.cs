/*
 * Runs the end chest popup from offer to payment. Show resets it and turns the golden chest
 * forward after a delay; either button then leads through SettleChoice to Open, which draws the
 * amount, and Pay, which credits it. _isOpening blocks a second choice, and _currentTween holds
 * first the pending flip, then the closing timer. EndChestManager keeps the debt, so a prize cut
 * off before Pay is settled in a later OnWake.
 */
namespace Grumbleton.RunScreens;

/// <summary>Offers the filled end chest: golden for a video, grey without. It runs on real time.</summary>
public sealed class EndChestView : ViewScript
{
    // Seconds.
    private const float FlipDelay = 0.3f;
    private const float GEM_ANIM_WAIT = 0.75f;
    private const float GEM_ANIM_DURATION = 2f;
    private const float CHEST_ROTATION_DURATION = 0.5f;

    private const int GoldenIcons = 25;
    private const int GreyIcons = 10;

    public static EndChestView instance = null!;

    public ChestFlip Anim = null!;
    public Animator GreyChestAnim = null!;
    public Animator GoldenChestAnim = null!;
    public Label RewardQuantity = null!;

    /// <summary>The two buttons, which go once the choice is made.</summary>
    public Node choices = null!;

    private bool _isOpening;
    private Tween? _currentTween;

    public override void Show()
    {
        base.Show();
        RewardQuantity.Node.SetActive(false);
        choices.SetActive(true);
        _isOpening = false;
        Anim.Rewind();
        _currentTween = After(FlipDelay, Anim.PlayForwards);
        // Stops bursts still running and restores the default destination and icon for the one Pay
        // will start.
        GemUIAnimator.instance.CleanUpLevel();
    }

    public void OnRVClicked()
    {
        if (_isOpening)
            return;
        _isOpening = true;
        QvGameManager.instance.ShowRewardedVideo(OnVideoDone, "EndChest");
    }

    public void OnNoThanksClicked()
    {
        if (_isOpening)
            return;
        _isOpening = true;
        SettleChoice();
        Anim.PlayBackwards();
        // The grey chest opens only after turning back, so it pays 0.5 + 0.75 = 1.25 seconds after
        // the click, ahead of the close at 2.75.
        After(CHEST_ROTATION_DURATION, () => Open(GreyChestAnim, usedRV: false, GreyIcons));
    }

    public void Close()
    {
        _currentTween?.Kill();
        Hide();
        QvGameManager.instance.OnEndChestViewDone();
    }

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
        EndChestManager.Instance.PayUnpaidPrize();
    }

    private void OnVideoDone(bool success)
    {
        // A failed video releases the lock, leaving both buttons usable.
        _isOpening = success;
        if (!success)
            return;
        SettleChoice();

        // A quick player may have chosen before the golden chest had turned to him.
        Anim.PlayForwards();
        Open(GoldenChestAnim, usedRV: true, GoldenIcons);
    }

    private void SettleChoice()
    {
        choices.SetActive(false);
        // Stops a flip still waiting from Show, which would otherwise turn a refused chest back to
        // gold.
        _currentTween?.Kill();
        _currentTween = After(GEM_ANIM_WAIT + GEM_ANIM_DURATION, Close);
    }

    private void Open(Animator chest, bool usedRV, int icons)
    {
        chest.SetTrigger("ChestOpens");
        int amount = EndChestManager.Instance.GetReward(usedRV);
        // Stored before the wait, so that if the popup goes early the later payment matches the
        // amount drawn here.
        EndChestManager.Instance.DrawPrize(amount);
        RewardQuantity.text = ScreenText.Gain(amount);
        After(GEM_ANIM_WAIT, () => Pay(amount, icons));
    }

    /// <summary>
    /// Reuses the amount drawn in Open, since another draw could differ from the label.
    /// </summary>
    private void Pay(int amount, int icons)
    {
        RewardQuantity.Node.SetActive(true);
        GemUIAnimator.instance.Blast(icons);
        EndChestManager.Instance.PayPrize(amount);
    }

    private Tween After(float seconds, Action action) => Tweens.After(seconds, action).Unscaled().For(this);
}
