/*
 * Drives one button in the row of offers, from being offered to being selected or shrunk away.
 * Either Init fills in the pictures and ends in Offer, which resets whatever an earlier round left
 * behind. A tap on a single offer goes straight to SurvivalScreen, while the combo button reports
 * there only after its video succeeds.
 */
namespace Grumbleton.Level;

/// <summary>One free offer, or the button that gives both for a video.</summary>
public sealed class SurvivalBoostButton : Component
{
    private const float ShrinkSeconds = 0.5f;

    [Runtime]
    public SurvivalBoost boost = new();
    public Button button = null!;
    public Image image1 = null!;
    public Image? image2;
    public Image? icon;
    public Image? upgradeArrow;
    public Label? levelText;
    public Node selectedImage = null!;
    public Node? videoText;
    public Sprite[] arrowSprites = [];

    [Runtime]
    public bool selected;

    /// <summary>
    /// Read once, before Resize first overwrites SizeDelta; otherwise each resize would scale an
    /// already scaled size.
    /// </summary>
    private Vector2? _size;

    public UiNode rectTransform => (UiNode)Node;

    /// <summary>As authored.</summary>
    public Vector2 size => _size ??= rectTransform.SizeDelta;

    public void Init(SurvivalBoost boost)
    {
        this.boost = SurvivalScreen.view.GetBoostData(boost);
        image1.sprite = boost.illustration;
        icon?.sprite = boost.icon;
        levelText?.text = boost.heading;
        // With an arrow image present, arrowSprites needs an entry at 0 too, since it is read even
        // when the arrow is then hidden.
        upgradeArrow?.sprite = arrowSprites[boost.upgrade];
        upgradeArrow?.Node.SetActive(boost.upgrade > 0);
        Offer();
    }

    public void Init(SurvivalBoost boost1, SurvivalBoost boost2)
    {
        image1.sprite = boost1.illustration;
        image2?.sprite = boost2.illustration;
        videoText?.SetActive(true);
        Offer();
    }

    public void Select()
    {
        selected = true;
        selectedImage.SetActive(true);
        upgradeArrow?.Node.SetActive(false);
        videoText?.SetActive(false);
    }

    public void Hide()
    {
        if (Node.IsActive)
            StartRoutine(Shrink());
    }

    public void SurvivalButtonTapped()
    {
        if (!selected)
            SurvivalScreen.view.BoostButtonTapped(this);
    }

    public void SurvivalComboButtonTapped()
    {
        if (!selected)
            QvGameManager.instance.ShowRewardedVideo(RVDone);
    }

    public void RVDone(bool success)
    {
        // Without success nothing changes, so the button stays unselected and can be tapped again.
        if (success)
            SurvivalScreen.view.BoostButtonTapped(this);
    }

    private void Offer()
    {
        // A Shrink still running from Hide would otherwise go on reducing the button that is being
        // offered anew.
        StopRoutines();
        selected = false;
        button.interactable = true;
        selectedImage.SetActive(false);
        Resize(1f);
    }

    /// <summary>The rectangle follows the scale, so that the row closes around what is left.</summary>
    private void Resize(float share)
    {
        rectTransform.SizeDelta = size * share;
        Node.LocalScale = new(share);
    }

    private IEnumerator<Wait> Shrink()
    {
        for (float elapsed = 0f; elapsed < ShrinkSeconds; elapsed += Clock.Delta)
        {
            Resize(QvLerp.EaseInOutCubic(1f, 0f, elapsed, ShrinkSeconds));
            yield return Wait.PhysicsStep;
        }
        // The loop ends once the time is up, without having drawn the end of the curve, so the
        // exact zero is set here.
        Resize(0f);
    }
}
