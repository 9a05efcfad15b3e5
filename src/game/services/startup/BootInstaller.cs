namespace Grumbleton.Services;

/// <summary>Wires the boot scene, and watches memory from then on.</summary>
public sealed class BootInstaller : FrameInstaller
{
    public BootManager bootManager = null!;

    protected override void Setup()
    {
        InstallFrame();
        FromNewComponent<RoutineRunner>();
    }

    protected override void PostSetup() => Lifecycle.OnNextFrame += bootManager.Setup;
}
