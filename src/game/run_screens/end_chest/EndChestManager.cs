namespace Grumbleton.RunScreens;

// PENDING
public sealed class EndChestManager : Component
{
    public static EndChestManager Instance => Scenes.Find<EndChestManager>()!;
    public bool LastIsLevelUp { get; set; }
}
