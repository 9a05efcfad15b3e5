/*
 * Lets the player multiply the run's coins by stopping a swinging arrow. OnFrame advances the
 * angle, MoveArrow finds the label under the arrow, and Choose highlights it and writes the
 * resulting gain on the button. A tap hands the label's multiplier to LevelCompletedScreen.ShowRV,
 * while cancelling has that screen pay the plain coins and advance the level. The clickable flag
 * lets only one of the two through for each Show.
 */
namespace Grumbleton.RunScreens;

/// <summary>The multiplier bar: an arrow swings over five labels, and a video pays the one it stops on.</summary>
public sealed class BonusRVScript : Component
{
    /// <summary>How far the arrow swings to either side, in canvas units.</summary>
    private const float Sweep = 75f;
    private const float CloseButtonDelay = 3f;

    private static readonly float[] StandardMultipliers = [2, 3, 5, 3, 2];

    public BonusRVLabelScript[] labels = [];
    public Node parent = null!;
    public Node closeButton = null!;
    public UiNode arrow = null!;
    public Label buttonLabel = null!;
    public Button button = null!;

    [Runtime]
    public BonusRVLabelScript? currentBonus;

    [Runtime]
    public bool clickable;

    /// <summary>Degrees a second.</summary>
    [Runtime]
    public float speed;

    [Runtime]
    public float angle;

    /// <summary>The coins that the labels multiply.</summary>
    [Runtime]
    public int bonus;

    /// <summary>
    /// Measures from the rectangle's anchored position as its centre, edges included: a width of 30
    /// at x 0 covers −15 to 15. Both points must share an origin.
    /// </summary>
    public static bool IsPointInRT(Vector2 point, UiNode rectangle)
    {
        var distance = Vector2.Abs(point - rectangle.AnchoredPosition);
        var reach = rectangle.Rect.Size / 2f;
        return distance.X <= reach.X && distance.Y <= reach.Y;
    }

    public void Show()
    {
        clickable = button.interactable = true;
        // A full swing takes two seconds: the arrow starts in the middle and reaches 75 at 90
        // degrees, after half a second.
        speed = 180f;
        angle = 0f;
        parent.SetActive(true);
        bonus = LevelCompletedScreen.RunCoins;
        closeButton.SetActive(false);
        CallLater(ShowClose, CloseButtonDelay);

        // In the excepted cohort the labels keep the multipliers they were given in the scene.
        if (Publisher.Sdk.Cohort != "Counter187")
            foreach (var (label, multiplier) in labels.Zip(StandardMultipliers))
            {
                label.multiplier = multiplier;
                label.RefreshLabel();
            }

        // The caption still holds the last run's coins.
        if (currentBonus != null)
            Choose(currentBonus);
        MoveArrow();
    }

    public void ShowClose() => closeButton.SetActive(true);

    public void Hide() => parent.SetActive(false);

    public void BonusButtonTapped()
    {
        if (!clickable)
            return;
        // With the arrow stopped, the highlighted label remains the one whose multiplier was
        // handed over.
        speed = 0f;
        LevelCompletedScreen.view.ShowRV(currentBonus!.multiplier);
        clickable = button.interactable = false;
        closeButton.SetActive(false);
    }

    public void CancelButtonTapped()
    {
        if (!clickable)
            return;
        clickable = false;
        LevelCompletedScreen.view.CancelRV();
        LevelCompletedScreen.view.AdvanceLevel();
        Hide();
    }

    protected override void OnFrame()
    {
        angle += speed * Clock.Delta;
        MoveArrow();
    }

    private void MoveArrow()
    {
        arrow.AnchoredPosition = new(Sweep * QvMath.Sin(angle), 0f);
        foreach (var label in labels)
        {
            if (!IsPointInRT(arrow.AnchoredPosition, label.rectTRN))
                continue;
            if (label != currentBonus)
                Choose(label);
            // The first match wins. In a gap between labels no match is found, and the last label
            // stays chosen.
            return;
        }
    }

    private void Choose(BonusRVLabelScript label)
    {
        // The old label is dimmed before the new one is lit, because Show may choose the same
        // label again and the reverse order would leave it dark.
        currentBonus?.Hilight(false);
        currentBonus = label;
        label.Hilight(true);
        // Rounded up, so a multiplier of 1.5 on 15 coins offers 23.
        buttonLabel.text = ScreenText.Gain((int)MathF.Ceiling(label.multiplier * bonus));
    }
}
