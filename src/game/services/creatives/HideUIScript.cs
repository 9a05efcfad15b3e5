namespace Grumbleton.Services;

/// <summary>Makes a piece of the interface invisible while the admin menu hides the UI for a recording.</summary>
public sealed class HideUIScript : Component
{
    public Group canvasGroup = null!;

    public void UpdateUI()
    {
        if (AdminSettingsView.view != null)
            canvasGroup.alpha = AdminSettingsView.view.UIButton.changed ? 0f : 1f;
    }

    protected override void OnEnabled() => UpdateUI();
}
