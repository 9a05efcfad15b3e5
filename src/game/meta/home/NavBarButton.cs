namespace Grumbleton.Meta;

/// <summary>One tab's button on the hub's bar.</summary>
public sealed class NavBarButton : Component
{
    public Button button = null!;

    /// <summary>Shown while the tab is open, in place of <see cref="restingLook"/>.</summary>
    public Node selectedLook = null!;
    public Node restingLook = null!;

    public event Action? OnClick;

    /// <summary>The open tab cannot be pressed.</summary>
    public void SetSelected(bool selected)
    {
        button.interactable = !selected;
        selectedLook.SetActive(selected);
        restingLook.SetActive(!selected);
    }

    protected override void OnWake() => button.Clicked += () => OnClick?.Invoke();
}
