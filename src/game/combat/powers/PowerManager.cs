namespace Grumbleton.Combat;

// PENDING
public sealed class PowerManager : Component
{
    public static PowerManager Instance => Scenes.Find<PowerManager>()!;

    public void AddDay() { }
}
