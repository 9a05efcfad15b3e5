namespace Grumbleton.UIFramework;

/// <summary>Keeps a full-screen panel clear of notches and rounded corners.</summary>
public sealed class SafeArea : Component
{
    public bool ConformX = true;
    public bool ConformY = true;
    public bool Logging;

    private Rect? _lastSafeArea;

    /// <summary>In game-area pixels. In a window that is all of it.</summary>
    public static Rect Area { get; set; } = new(0f, 0f, GameArea.Width, GameArea.Height);

    protected override void OnWake()
    {
        if (Node is UiNode)
        {
            OnFrame();
            return;
        }
        Log.Error($"Cannot apply safe area - no UiRect found on {Node.Name}");
        Node.Destroy();
    }

    protected override void OnFrame()
    {
        if (Area == _lastSafeArea || Node is not UiNode panel)
            return;
        _lastSafeArea = Area;
        var min = new Vector2(ConformX ? Area.Min.X : 0f, ConformY ? Area.Min.Y : 0f);
        var max = new Vector2(ConformX ? Area.Max.X : GameArea.Width, ConformY ? Area.Max.Y : GameArea.Height);
        if (min is { X: >= 0f, Y: >= 0f } && max is { X: >= 0f, Y: >= 0f })
            (panel.AnchorMin, panel.AnchorMax) = (min / GameArea.Size, max / GameArea.Size);
        if (Logging)
            Log.Info(
                FormattableString.Invariant(
                    $"New safe area applied to {Node.Name}: x={min.X}, y={min.Y}, w={max.X - min.X}, h={max.Y - min.Y} on full extents w={GameArea.Width}, h={GameArea.Height}"
                )
            );
    }
}
