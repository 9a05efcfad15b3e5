namespace Grumbleton.RunScreens;

/// <summary>The widgets of one upgrade button, which its screen fills in.</summary>
public sealed class UpgradeButton : Component
{
    public Button? button;
    public Image? image;

    /// <summary>Shown in place of the image.</summary>
    public Label? ImageReplacementText;
    public Label? priceText;
    public Label? videoText;
    public Label? levelText;
    public Label? buttonText;

    /// <summary>Says that there is a further level.</summary>
    public Node? UpgradeArrow;
}
