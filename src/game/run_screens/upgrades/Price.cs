/*
 * Pairs a coin price with whether the player could pay it, and puts an upgrade button into its
 * video, sold-out or price state. All three go through Set, which resets what they share; widgets
 * that a button lacks are skipped. The upgrade screen keeps the value to settle a later tap.
 */
namespace Grumbleton.RunScreens;

/// <summary>What an upgrade button last asked for, and the three ways in which it can ask.</summary>
internal readonly record struct Price(int Coins, bool Affordable)
{
    private static readonly Color _tooDear = Color.FromRgb(0xFF5A4E);
    private static readonly Color _greyed = Color.FromRgb(0xA0A8BC);

    public static void ShowVideo(UpgradeButton button) => Set(button, tappable: true, video: true, price: false);

    public static void ShowSoldOut(UpgradeButton button)
    {
        button.UpgradeArrow?.SetActive(false);
        Set(button, tappable: false, video: false, price: false);
    }

    public void Show(UpgradeButton button)
    {
        // Must come first, since Set paints the caption white and would undo the grey of a price
        // that is out of reach.
        Set(button, tappable: Affordable, video: false, price: true);
        button.Node.SetActive(true);
        button.priceText?.text = ScreenText.Number(Coins);
        button.priceText?.color = Affordable ? Color.White : _tooDear;
        button.buttonText?.color = Affordable ? Color.White : _greyed;
    }

    private static void Set(UpgradeButton button, bool tappable, bool video, bool price)
    {
        button.button?.interactable = tappable;
        button.buttonText?.color = Color.White;
        button.videoText?.Node.SetActive(video);
        button.priceText?.Node.SetActive(price);
    }
}
