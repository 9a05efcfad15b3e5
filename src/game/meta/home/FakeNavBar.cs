namespace Grumbleton.Meta;

/// <summary>The level scene's bar: the ways to the castle and to survival, and where the survivors fly to.</summary>
public sealed class FakeNavBar : Component, IInjected, IDooberPositionProvider<CurrencyData>
{
    public Button castleButton = null!;
    public Node castleLockedContainer = null!;
    public Label castleLevelText = null!;

    /// <summary>Names the place that the castle button leads to: the castle, or the city while the castle is off.</summary>
    public LocalizedText castleCaption = null!;
    public Button survivalButton = null!;
    public Node survivalLockedContainer = null!;
    public Label survivalLevelText = null!;
    public UiNode unitDooberTarget = null!;

    [Inject]
    private UIFrame _uiFrame = null!;

    public void OnInjected() => _uiFrame.GetScreen<DooberScreen>()!.RegisterDooberPositionProvider(this);

    public Vector2? GetScreenPosition(CurrencyData value, Camera? camera) => unitDooberTarget.GetScreenPosition(null);

    public void Refresh()
    {
        castleCaption.key = QvGameManager.CastleSettings.enabled ? "tab-castle" : "city-title";
        castleCaption.Refresh();
        BarLock.Refresh(castleButton, castleLockedContainer, castleLevelText, CityManager.remoteTune.unlocksAfterLevel);
        BarLock.Refresh(
            survivalButton,
            survivalLockedContainer,
            survivalLevelText,
            SurvivalScreen.remoteTune.unlocksAtLevel
        );
    }

    protected override void OnEnabled() => Refresh();
}
