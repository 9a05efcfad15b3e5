namespace Grumbleton.UIFramework;

/// <summary>Dims whatever lies below the top popup and catches the presses that miss it.</summary>
public sealed class PopupBackgroundBlocker : Component, IPointerDown
{
    public event Action? OnBackgroundBlockerClick;

    public void Init(Node parent, Color color)
    {
        Node.Add<Image>().color = color;
        Node.SetParent(parent, keepWorldPose: false);
        ((UiNode)Node).Stretch();
    }

    /// <summary>Moves directly below the popup, or hides when there is none.</summary>
    public void PlaceBelow(UIScreenBase? popup)
    {
        Node.SetActive(popup != null);
        if (popup == null)
            return;

        int index = popup.Node.SiblingIndex;
        Node.SiblingIndex = Node.SiblingIndex < index ? index - 1 : index;
    }

    public void OnPointerDown(PointerEvent pointer) => OnBackgroundBlockerClick?.Invoke();
}
