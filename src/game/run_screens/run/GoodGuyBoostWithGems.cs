/*
 * Sells a fixed number of guys for coins, at a price that depends on the level and is set when the
 * button is enabled. A tap hands the spawning to ClassicScreen, whose routine also starts the run.
 */
namespace Grumbleton.RunScreens;

/// <summary>Offers extra guys for coins, once before each run.</summary>
public sealed class GoodGuyBoostWithGems : Component
{
    public UIScaleWave uiScaleWave = null!;
    public Label unitAmountText = null!;
    public Label costText = null!;
    public Button button = null!;

    private int _cost;

    private static UnitsWithGemsSettings Offer => QvGameManager.UnitsWithGemsSettings;

    public void ButtonTapped()
    {
        StartRoutine(ClassicScreen.view.Spawn_Units_CR(Offer.amountOfUnits));
        QvPlayerData.coins -= _cost;
        button.interactable = false;
    }

    protected override void OnEnabled()
    {
        // Kept until the tap, so that the amount charged is the amount shown.
        _cost = Offer.PriceAt(QvPlayerData.levelIndex);
        unitAmountText.text = ScreenText.Gain(Offer.amountOfUnits);
        costText.text = ScreenText.Number(_cost);
        uiScaleWave.Enabled = button.interactable = QvPlayerData.coins >= _cost;
    }
}
