/*
 * Turns the safe area into the panel's anchors, as shares of the game area. OnFrame compares the
 * area anew each time, so a resized game area or another Sim is picked up, while the anchors are
 * written only when it has changed.
 */
namespace Grumbleton.UIFramework;

/// <summary>Keeps a full-screen panel clear of notches and rounded corners. In a window the whole game area is safe.</summary>
public sealed class SafeArea : Component
{
    public enum SimDevice
    {
        None,
        NotchedA,
        NotchedB,
        CutoutLeft,
        CutoutRight,
    }

    /// <summary>The device that the workbench shows the panels on. It has no effect in play.</summary>
    public static SimDevice Sim;

    // Shares of the screen: portrait, then landscape.
    private static readonly Rect[] NSA_NotchedA =
    [
        new(0f, 102f / 2436f, 1f, 2202f / 2436f),
        new(132f / 2436f, 63f / 1125f, 2172f / 2436f, 1062f / 1125f),
    ];
    /// <summary>
    /// Each rectangle is x, y, width and height. On a landscape screen of 2688 by 1242 the second
    /// one starts at 132, 63 and measures 2424 by 1179, which leaves 132 free on the far side.
    /// </summary>
    private static readonly Rect[] NSA_NotchedB =
    [
        new(0f, 102f / 2688f, 1f, 2454f / 2688f),
        new(132f / 2688f, 63f / 1242f, 2424f / 2688f, 1179f / 1242f),
    ];
    private static readonly Rect[] NSA_CutoutLeft = [new(0f, 0f, 1f, 2789f / 2960f), new(0f, 0f, 2789f / 2960f, 1f)];
    private static readonly Rect[] NSA_CutoutRight =
    [
        new(0f, 0f, 1f, 2789f / 2960f),
        new(171f / 2960f, 0f, 2789f / 2960f, 1f),
    ];

    public bool ConformX = true;
    public bool ConformY = true;
    public bool Logging;

    private UiNode? _panel;
    private Rect _lastSafeArea;

    /// <summary>The safe part of that device's screen, in the screen's pixels.</summary>
    public static Rect AreaOf(SimDevice device, Vector2 screen)
    {
        var shares = device switch
        {
            SimDevice.NotchedA => NSA_NotchedA,
            SimDevice.NotchedB => NSA_NotchedB,
            SimDevice.CutoutLeft => NSA_CutoutLeft,
            SimDevice.CutoutRight => NSA_CutoutRight,
            _ => null,
        };
        // A square screen counts as landscape. A device without a table gets the whole screen.
        var share = shares?[screen.Y > screen.X ? 0 : 1] ?? new(0f, 0f, 1f, 1f);
        return new(share.Min * screen, share.Size * screen);
    }

    protected override void OnWake()
    {
        _panel = Node as UiNode;
        if (_panel != null)
        {
            Refresh();
            return;
        }
        // Without a UI node there are no anchors to set, and the whole node goes, not just this
        // component.
        Log.Error($"Cannot apply safe area - no UiRect found on {Node.Name}");
        Node.Destroy();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var area = AreaOf(Host.Current.IsWorkbench ? Sim : SimDevice.None, GameArea.Size);
        if (area == _lastSafeArea || _panel == null)
            return;
        // Stored before the Conform switches alter the area; otherwise, with one of them off, the
        // comparison could differ in every frame. A switch flipped later thus takes effect only at
        // the next change of area.
        _lastSafeArea = area;
        if (!ConformX)
            area = area with { X = 0f, Width = GameArea.Width };
        if (!ConformY)
            area = area with { Y = 0f, Height = GameArea.Height };
        (_panel.AnchorMin, _panel.AnchorMax) = (area.Min / GameArea.Size, area.Max / GameArea.Size);
        if (Logging)
            Log.Info(
                FormattableString.Invariant(
                    $"New safe area applied to {Node.Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} on full extents w={GameArea.Width}, h={GameArea.Height}"
                )
            );
    }
}
