namespace Grumbleton.RunScreens;

/// <summary>The icon on a city button that says that the treasure chest is full.</summary>
internal static class TreasureAlert
{
    public static void Refresh(Animator icon, int bank)
    {
        bool isFull = bank >= TaxManager.instance.chestSize;
        icon.Node.SetActive(isFull);
        if (!isFull)
            return;
        if (icon.Node.IsActive)
            icon.Play("Alert");
        CityLevelPopup.view.ShowTax();
    }
}
