namespace Grumbleton.Services;

/// <summary>Wires the level scene. The game manager takes over from its own start hook.</summary>
public sealed class GameInstaller : FrameInstaller
{
    protected override void Setup()
    {
        InstallFrame();
        FromNew<GameInfo>();
        FromNew<SignalHub>();
        FromNew<GuyPoolManager>();
    }
}
