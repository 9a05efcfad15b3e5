namespace Grumbleton.Meta;

/// <summary>The ids under which the raid's scene binds its nodes.</summary>
public static class InjectTags
{
    public const string World = "World";
    public const string PlayerUnitSpawn = "PlayerUnitSpawn";
}

/// <summary>Wires the raid. Its one camera serves the world, the taps and the pins.</summary>
public sealed class RaidInstaller : FrameInstaller
{
    public RaidManager raidManager = null!;
    public RaidConfigData raidConfigData = null!;

    protected override void Setup()
    {
        InstallFrame();
        BindObject(uiCamera!);
        BindObject(raidConfigData);
        FromNew<RaidBuildingManager>();
        FromNew<RaidInfo>();
        FromNew<SignalHub>();
    }

    protected override void PostSetup() => Lifecycle.OnNextFrame += raidManager.Setup;
}
