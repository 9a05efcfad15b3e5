namespace Grumbleton.Foundation;

/// <summary>
/// Hosts routines for plain services and relays the frame hooks to them. A routine on the
/// project-wide runner outlives the scene that started it.
/// </summary>
public sealed class RoutineRunner : Component
{
    public event Action? OnUpdate;
    public event Action? OnLateUpdate;

    protected override void OnFrame() => OnUpdate?.Invoke();

    protected override void AfterFrame() => OnLateUpdate?.Invoke();
}
