namespace Grumbleton.RunScreens;

// PENDING
public sealed class ChestRoomKeysManager : Component
{
    public static ChestRoomKeysManager Instance => Scenes.Find<ChestRoomKeysManager>()!;

    public void TryOpenChestRoom(Action onClose) => onClose();
}
