namespace Grumbleton.Engine;

/// <summary>Places its node's active children, in sibling order, after every frame.</summary>
public abstract class Layout : Component
{
    private readonly List<UiNode> _items = [];

    /// <summary>Units kept free at the sides (x) and at the top and bottom (y).</summary>
    public Vector2 padding;

    /// <summary>Where the children gather when there is room to spare: (0, 1) is the top left.</summary>
    public Vector2 align = new(0.5f);

    /// <summary>Resizes the node to hold its children.</summary>
    public bool fitContent;

    /// <summary>Places the children now, for code that needs their positions in this frame.</summary>
    public void Arrange()
    {
        if (Node is not UiNode frame)
            return;
        _items.Clear();
        for (var i = 0; i < frame.Children.Count; i++)
        {
            if (frame.Children[i] is not UiNode { ActiveSelf: true } child)
                continue;
            var item = child.Get<LayoutItem>();
            if (item is { ignore: true })
                continue;
            if (child.Get<Layout>() is { Enabled: true, fitContent: true } inner)
                inner.Arrange();
            _items.Add(child);
        }
        Arrange(frame, _items);
    }

    protected abstract void Arrange(UiNode frame, List<UiNode> items);

    protected override void OnStart() => Arrange();

    protected override void AfterFrame() => Arrange();

    /// <summary>Puts a child's lower left corner at a distance from its parent's, whatever its anchors and pivot.</summary>
    protected static void Place(UiNode frame, UiNode child, Vector2 corner, Vector2 size)
    {
        Resize(child, size);
        var anchor = Vector2.Lerp(child.AnchorMin, child.AnchorMax, child.Pivot) * frame.Rect.Size;
        var position = corner + size * child.Pivot - anchor;
        if (child.AnchoredPosition != position)
            child.AnchoredPosition = position;
    }

    protected static void Resize(UiNode node, Vector2 size)
    {
        if (node.Rect.Size != size)
            node.SizeDelta += size - node.Rect.Size;
    }
}
