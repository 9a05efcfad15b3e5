namespace Grumbleton.Engine;

/// <summary>Lines the children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(along: 0);

/// <summary>Stacks the children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(along: 1);

/// <param name="along">The index of the axis that the children follow.</param>
public abstract class LineLayout(int along) : Layout
{
    public float spacing;

    /// <summary>Splits the length equally between the children.</summary>
    public bool share;

    /// <summary>Makes every child as broad as the layout.</summary>
    public bool stretch;

    protected override void Arrange(UiNode frame, List<UiNode> items)
    {
        var across = 1 - along;
        var gaps = spacing * Math.Max(0, items.Count - 1);
        var length = gaps;
        foreach (var item in items)
            length += LengthOf(item);
        if (fitContent)
            Resize(frame, frame.Rect.Size.WithElement(along, length + 2f * padding[along]));

        var room = frame.Rect.Size - 2f * padding;
        if (share)
            length = room[along];
        var start = padding[along] + (room[along] - length) * align[along];
        var used = 0f;
        foreach (var item in items)
        {
            Vector2 size = default,
                corner = default;
            size[along] = share ? (length - gaps) / items.Count : LengthOf(item);
            size[across] = stretch ? room[across] : item.Rect.Size[across];
            // y runs up, but a column is read downwards.
            corner[along] = start + (along == 0 ? used : length - used - size.Y);
            corner[across] = padding[across] + (room[across] - size[across]) * align[across];
            Place(frame, item, corner, size);
            used += size[along] + spacing;
        }
    }

    private float LengthOf(UiNode item) =>
        item.Get<LayoutItem>() is { fitText: true } && item.Get<Label>() is { } label
            ? label.PreferredSize[along]
            : item.Rect.Size[along];
}
