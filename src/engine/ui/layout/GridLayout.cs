/*
 * Sizes the grid from the item count, resizes the frame if asked, and only then reads the frame's
 * size to align the cells.
 */
namespace Grumbleton.Engine;

/// <summary>Fills equal cells in reading order.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 cellSize = new(64f);
    public Vector2 spacing;

    /// <summary>0 takes as many as fit.</summary>
    public int columns;

    protected override void Arrange(UiNode frame, List<UiNode> items)
    {
        var pitch = cellSize + spacing;
        // The last cell needs no gap, so one is added: width 200, cells of 64 and gaps of 4 give
        // 204 / 68 = 3.
        var fitting = (int)((frame.Rect.Size.X - 2f * padding.X + spacing.X) / pitch.X);
        var perRow = Math.Max(1, columns > 0 ? columns : fitting);
        // Rounds up: 7 items at 3 per row need 3 rows.
        var rows = (items.Count + perRow - 1) / perRow;
        var content = Vector2.Max(Vector2.Zero, new Vector2(Math.Min(perRow, items.Count), rows) * pitch - spacing);
        if (fitContent)
            Resize(frame, frame.Rect.Size with { Y = content.Y + 2f * padding.Y });

        var start = padding + (frame.Rect.Size - 2f * padding - content) * align;
        for (var i = 0; i < items.Count; i++)
            Place(frame, items[i], start + new Vector2(i % perRow, rows - 1 - i / perRow) * pitch, cellSize);
    }
}
