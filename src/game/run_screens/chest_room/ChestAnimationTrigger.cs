namespace Grumbleton.RunScreens;

/// <summary>Passes the opening clip's event from the chest's picture up to the chest.</summary>
public sealed class ChestAnimationTrigger : Component
{
    public UI.Chest chest = null!;

    public void ChestOpened() => chest.ChestOpened();
}
