/*
 * Shows one popup with two kinds of news, both by way of Announce, which picks the picture, fills
 * in the number and plays the animation. Show tells of the present city level and ShowTax of the
 * gems in the bank. The OK button hides the popup and passes on to UpgradeScreen.
 */
using System.Globalization;

namespace Grumbleton.Meta;

/// <summary>Brings news of the city to the level's screens: a new city level or, once, a full chest.</summary>
public sealed class CityLevelPopup : ViewScript
{
    private const string TaxShownKey = "testBank";

    public static CityLevelPopup view = null!;

    public Label label = null!;
    public Animator animator = null!;
    public Image illustration = null!;
    public Image gemIcon = null!;

    /// <summary>By city level.</summary>
    public Sprite[] images = [];

    public override void Show()
    {
        // A level past the end of the list keeps the last picture: with four images, level 7 shows
        // index 3.
        illustration.sprite = images[Math.Clamp(QvPlayerData.cityLevel, 0, images.Length - 1)];
        var text = LocalizationManager.GetLocalizedValue(
            "city-level-unlocked",
            "You have unlocked Level {0} in your Castle!"
        );
        Announce(illustration, text, QvPlayerData.cityLevel);
    }

    public void ShowTax()
    {
        if (Store.GetInt(TaxShownKey) == 1)
            return;
        // Stored before the popup opens, so later calls return at the check above.
        Store.SetInt(TaxShownKey, 1);
        var text = LocalizationManager.GetLocalizedValue(
            "city-taxes-full",
            "You Treasure chest is full! Collect {0} Gems!"
        );
        Announce(gemIcon, text, TaxManager.instance.bank);
    }

    public void OKButtonTapped()
    {
        Hide();
        UpgradeScreen.view.CityButtonTapped();
    }

    public void CloseButtonTapped() => Hide();

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }

    private void Announce(Image picture, string format, int number)
    {
        // The base method, since this class's own Show would call Announce again without end.
        base.Show();
        illustration.Node.SetActive(picture == illustration);
        gemIcon.Node.SetActive(picture == gemIcon);
        label.text = string.Format(CultureInfo.InvariantCulture, format, number);
        animator.Play("Bounce");
    }
}
