namespace Grumbleton.UIFramework;

/// <summary>Takes the placing of a scroll view's items over from its layout, once the view has begun to move.</summary>
public abstract class ScrollItemWatcher : Component
{
    /// <summary>When set, the component does not initialise itself: its owner calls <see cref="Init"/>.</summary>
    public bool initOnAwake;

    protected ScrollView? Scroll { get; private set; }
    protected List<UiNode> Items { get; } = [];

    public virtual void Init()
    {
        Scroll = Node.Get<ScrollView>();
        if (Scroll == null)
        {
            LogError("No ScrollRect component found");
            return;
        }
        Scroll.Moved += OnScroll;
        SetItems();
    }

    public void SetItems()
    {
        Items.Clear();
        Items.AddRange(Scroll!.content.Children.Cast<UiNode>());
    }

    protected abstract void OnScroll();

    protected override void OnWake()
    {
        if (!initOnAwake)
            Init();
    }

    protected void ToggleGridComponents(bool on) => Scroll!.content.Get<Layout>()?.Enabled = on;

    protected Vector2 PlaceOf(UiNode item) => Node.ToLocal(item.Position).XY;

    protected void LogError(string message) => GameLog.LogError(GetType().Name, message, this);
}
