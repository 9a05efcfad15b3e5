namespace Grumbleton.Services;

/// <summary>Keeps a widget out of recordings while the admin menu hides the UI. It still takes presses.</summary>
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
