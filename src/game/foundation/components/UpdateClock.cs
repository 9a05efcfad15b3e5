namespace Grumbleton.Foundation;

/// <summary>Relays its hooks to code that is not a component.</summary>
public sealed class UpdateClock : Component
{
    public static event Action? OnUpdate;
    public static event Action? OnFixedUpdate;
    public static event Action? OnLateUpdate;

    protected override void OnFrame() => OnUpdate?.Invoke();

    protected override void OnPhysicsStep() => OnFixedUpdate?.Invoke();

    protected override void AfterFrame() => OnLateUpdate?.Invoke();
}
