/*
 * Switches a button between usable and locked, with Lock and Unlock both passing through Set so
 * that the interactable flag and the tint change together.
 */
namespace Grumbleton.RunScreens;

/// <summary>A button whose caption and picture dim while it is locked.</summary>
public sealed class LockedButton : Component
{
    public Label? label;
    public Image? icon;
    public Button button = null!;
    public Color normalColor = Color.White;
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.6f);

    public void Lock() => Set(false, disabledColor);

    public void Unlock() => Set(true, normalColor);

    private void Set(bool interactable, Color color)
    {
        button.interactable = interactable;
        // Icon and caption are optional; a null one is skipped.
        icon?.color = color;
        label?.color = color;
    }
}
