/*
 * Shows the unlocking message for survival mode and records in Store that it has been seen; both
 * buttons just hide it. Show does not look at PopupDisplayed, so the caller has to check it first.
 */
namespace Grumbleton.Level;

/// <summary>Announces survival, once.</summary>
public sealed class SurvivalPopup : ViewScript
{
    public static SurvivalPopup view = null!;

    public Label label = null!;
    public Animator animator = null!;

    /// <summary>The main menu keeps the same flag, so that only one of the two announces it.</summary>
    public static bool PopupDisplayed
    {
        get => Store.GetInt(MainMenuScreen.SurvivalKey) == 1;
        set
        {
            Store.SetInt(MainMenuScreen.SurvivalKey, value ? 1 : 0);
            Store.Flush();
        }
    }

    public override void Show()
    {
        base.Show();
        // Recorded on opening, so it counts as seen however it is closed.
        PopupDisplayed = true;
        label.text = LocalizationManager.GetLocalizedValue(
            "survival-unlocked",
            "You have unlocked Survival Mode. How long can you last?"
        );
        animator.Play("Bounce");
    }

    public void OKButtonTapped() => Hide();

    public void CloseButtonTapped() => Hide();

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }
}
