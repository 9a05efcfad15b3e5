namespace Grumbleton.Meta;

/// <summary>Announces the castle in the level scene, once, and leads there.</summary>
public sealed class CastleUnlockScreen : UIScreen
{
    public const string CastleUnlockedKey = "new_castle_unlocked";

    public Button continueButton = null!;

    public static bool WasDisplayed
    {
        get => Store.GetInt(CastleUnlockedKey) == 1;
        set
        {
            Store.SetInt(CastleUnlockedKey, value ? 1 : 0);
            Store.Flush();
        }
    }

    protected override void OnWake() => continueButton.Clicked += Continue;

    protected override void OnOpened() => WasDisplayed = true;

    private void Continue()
    {
        // Survival may be open behind this screen, and would otherwise be waiting at the return.
        QvGameManager.isSurvival = false;
        QvSceneManager.view.ShowCity();
        UI_Close();
    }
}
