namespace Grumbleton.Meta;

/// <summary>Wires the castle. Its one camera serves the world, the taps and the pins.</summary>
public sealed class CastleInstaller : FrameInstaller
{
    public CastleManager castleManager = null!;
    public BuildingConfigData buildingConfigData = null!;

    protected override void Setup()
    {
        InstallFrame();
        BindObject(uiCamera!);
        BindObject(buildingConfigData);
        FromNew<BuildingManager>();
        FromNew<CurrencyGenManager>();
        FromNew<SignalHub>();
        FromNew<CurrencyManager>();
    }

    protected override void PostSetup() => Lifecycle.OnNextFrame += castleManager.Setup;
}
