namespace Grumbleton.UIFramework;

/// <summary>Moves an item that leaves one side of a scroll view to the other, so that a short list has no end.</summary>
public sealed class UIInfiniteScroll : ScrollItemWatcher
{
    /// <summary>Extra room at the top or right, so that an item does not flit between the two ends.</summary>
    private const float Threshold = 100f;

    /// <summary>Of all items together, along each axis.</summary>
    private Vector2? _length;

    public override void Init()
    {
        base.Init();
        Scroll?.unbounded = true;
        if (Scroll is { horizontal: true, vertical: true })
            LogError(
                "Scrolling in both directions not supported, please choose one direction (horizontal or vertical)"
            );
    }

    /// <summary>Measures the spacing that the layout gave the first two items, and takes over from it.</summary>
    public void DisableGridComponents()
    {
        _length = Vector2.Abs(Items[1].AnchoredPosition - Items[0].AnchoredPosition) * Items.Count;
        ToggleGridComponents(false);
    }

    protected override void OnScroll()
    {
        if (Items.Count < 2)
            return;
        if (_length == null)
            DisableGridComponents();
        var length = _length!.Value;
        foreach (var item in Items)
        {
            if (Scroll!.horizontal)
                Recycle(item, Vector2.UnitX, length.X);
            if (Scroll.vertical)
                Recycle(item, Vector2.UnitY, length.Y);
        }
    }

    private void Recycle(UiNode item, Vector2 axis, float length)
    {
        float place = Vector2.Dot(PlaceOf(item), axis);
        if (place > length / 2f + Threshold)
        {
            item.AnchoredPosition -= axis * length;
            Scroll!.content.Children[^1].SiblingIndex = 0;
        }
        else if (place < -length / 2f)
        {
            item.AnchoredPosition += axis * length;
            Scroll!.content.Children[0].SetAsLastSibling();
        }
    }
}
