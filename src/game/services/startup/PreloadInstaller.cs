namespace Grumbleton.Services;

/// <summary>Binds nothing, but as the first installer to wake it brings up the project's.</summary>
public sealed class PreloadInstaller : Installer
{
    protected override void Setup() { }
}
