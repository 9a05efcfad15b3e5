namespace Grumbleton.RunScreens;

/// <summary>Flies coin icons to the coin counter: one for a coin picked up, a burst for a payout.</summary>
public sealed class GemUIAnimator : Component
{
    private const int MaxIcons = 60;

    public static GemUIAnimator instance = null!;

    public Node container = null!;
    public int gemCounts = MaxIcons;
    public bool smallRadius;
    public bool useGuyIcon;

    [Runtime]
    public List<GemAtChestScript> gemsAtChest = [];

    [Runtime]
    public UiNode initialDestination = null!;

    [Runtime]
    public Camera? cam;

    [Authored]
    private UiNode _destination = null!;

    [Authored]
    private UiNode _blastSource = null!;

    [Authored]
    private Sprite _guysIcon = null!;

    public void Show() => container.SetActive(true);

    public void Hide()
    {
        StopRoutines();
        container.SetActive(false);
    }

    /// <summary>Bursts may overlap, and a running one follows later changes of count, destination and icon.</summary>
    public void Blast(int gemCounts)
    {
        this.gemCounts = Math.Min(MaxIcons, gemCounts);
        if (Node.IsActive)
            StartRoutine(Blast_CR());
    }

    public void PickUp(Vector2 screenPoint)
    {
        // Icons made while hidden would all fly at once when the overlay comes back.
        if (Node.IsActive)
            Get(screenPoint).PlayPickUp(screenPoint, _destination.Position.XY);
    }

    /// <summary>A source or destination that is left out stays as it is.</summary>
    public void SetupBlastProperties(UiNode? newSource, UiNode? newDest, bool smallRadius, bool useGuyIcon)
    {
        if (newSource != null)
            _blastSource = newSource;
        if (newDest != null)
            _destination = newDest;
        this.smallRadius = smallRadius;
        this.useGuyIcon = useGuyIcon;
    }

    public void CleanUpLevel()
    {
        gemsAtChest = [];
        StopRoutines();
        _destination = initialDestination;
        useGuyIcon = false;
    }

    public void RegisterGemAtChest(GemAtChestScript gem) => gemsAtChest.Add(gem);

    public GemUI Get(Vector2 screenPoint)
    {
        var icon = TemplateManager.instance.GetNewInstance("GemUI")!;
        if (useGuyIcon)
            icon.Require<Image>().sprite = _guysIcon;
        icon.SetParent(Node);
        icon.Position = screenPoint.XYZ;
        return icon.Require<GemUI>();
    }

    protected override void OnWake()
    {
        instance = this;
        initialDestination = _destination;
    }

    protected override void OnStart()
    {
        cam = Camera.Main;
        Coin.OnCoinPickedUp += OnCoinPickedUp;
    }

    protected override void OnDestroyed() => Coin.OnCoinPickedUp = null;

    private void OnCoinPickedUp(Coin coin) => PickUp(cam!.WorldToScreen(coin.Node.Position).XY);

    private IEnumerator<Wait> Blast_CR()
    {
        var start = _blastSource.Position.XY;
        var pause = MathF.Min(0.05f, 1f / gemCounts) * (smallRadius ? 0.2f : 1f);
        for (var i = 0; i < gemCounts; i++)
        {
            Get(start).PlayBlast(start, _destination.Position.XY, smallRadius);
            if (!smallRadius || gemCounts < 10)
                yield return Wait.Seconds(pause);
            else if (i % (gemCounts / 5 + 1) == 0)
                yield return Wait.EndOfFrame;
        }
        yield return Wait.EndOfFrame;

        while (gemsAtChest.Count > 0)
        {
            yield return Wait.Seconds(0.15f);

            // An overlapping burst may have taken the last coin meanwhile.
            if (gemsAtChest.Count == 0)
                break;
            if (gemsAtChest[0] != null)
                gemsAtChest[0].Node.SetActive(false);
            gemsAtChest.RemoveAt(0);
        }
    }
}
