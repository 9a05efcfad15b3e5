namespace Grumbleton.Foundation;

/// <summary>
/// Injects a template that is spawned after its scene was wired. It goes first on the root, so that
/// the other components wake with their fields filled.
/// </summary>
public sealed class AutoInjector : Component
{
    protected override void OnWake() => Node.Inject();
}
