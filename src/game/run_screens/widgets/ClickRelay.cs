namespace Grumbleton.RunScreens;

/// <summary>Hears clicks on its node even while the button there is locked.</summary>
public sealed class ClickRelay : Component, IPointerClick
{
    public Calls onClick = new();

    public void OnPointerClick(PointerEvent pointer) => onClick.Invoke(Node);
}
