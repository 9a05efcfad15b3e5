namespace Grumbleton.Meta;

/// <summary>A button pinned over a building, which offers what the building has ready.</summary>
public abstract class BaseBuildingTooltip : Component
{
    private const float IconSize = 80f;

    public WorldTargetPin worldTargetPin = null!;
    public Button tooltipButton = null!;
    public FeedbackData? onClickFeedbackData;

    /// <summary>The tooltip itself when empty.</summary>
    public UiNode? dooberOrigin;
    public int maxDooberCount;

    /// <summary>Seconds.</summary>
    public float dooberBurstDuration;

    [Inject]
    private UIFrame _uiFrame = null!;

    [Inject]
    private Camera _mainCamera = null!;

    [Inject]
    private BuildingManager _buildingManager = null!;

    [Inject]
    private SignalHub _signalHub = null!;

    public BuildingData BuildingData { get; private set; } = null!;

    /// <summary>Whether a tap on the building should act as a click on the tooltip.</summary>
    public abstract bool CanCollect { get; }

    public void SetBuilding(Node target, BuildingData building)
    {
        BuildingData = building;
        worldTargetPin.SetTarget(target);
    }

    public void Tap() => NotifyTooltipClick();

    /// <summary>One that overrides this calls the base first.</summary>
    protected override void OnStart()
    {
        tooltipButton.Clicked += NotifyTooltipClick;
        var screen = _uiFrame.GetScreen<BuildingTooltipScreen>()!;
        Node.SetParent(screen.Node, keepWorldPose: false);
        worldTargetPin.SetCanvas(screen.Canvas);
        worldTargetPin.SetCamera(_mainCamera);
    }

    protected virtual void OnToolTipClicked() { }

    protected void FlyToCounter(CurrencyData currency, int amount)
    {
        var payload = new DooberPayload(currency.DooberSprite, new(IconSize), dooberOrigin ?? Node, currency)
        {
            DooberReachedTarget = _ => BuildingData.DooberFeedback?.Play(),
        };
        _signalHub.Get<DooberBurstSignal>().Dispatch(payload, Math.Min(amount, maxDooberCount), dooberBurstDuration);
    }

    private void NotifyTooltipClick()
    {
        _buildingManager.GetBuildingController(BuildingData)?.NotifyCollect();
        onClickFeedbackData?.Play();
        OnToolTipClicked();
    }
}
