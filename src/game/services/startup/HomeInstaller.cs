/*
 * Builds the hub's UI frame, then has homeManager open its screens a frame later.
 */
namespace Grumbleton.Services;

/// <summary>Wires the home hub.</summary>
public sealed class HomeInstaller : FrameInstaller
{
    public HomeManager homeManager = null!;

    protected override void Setup() => InstallFrame();

    protected override void PostSetup() => Lifecycle.OnNextFrame += homeManager.Setup;
}
