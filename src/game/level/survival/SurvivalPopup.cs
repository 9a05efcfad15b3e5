namespace Grumbleton.Level;

// PENDING
public sealed class SurvivalPopup : ViewScript
{
    public static SurvivalPopup view = null!;
    public static bool PopupDisplayed => true;

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }
}
