namespace Grumbleton.Engine;

/// <summary>Answers questions about the UI as the player sees it now.</summary>
public static class UiProbe
{
    /// <summary>The topmost node that takes a press at a point in game-area pixels.</summary>
    public static Node? NodeAt(Vector2 point) => NodeAt(UiWalk.Collect(), point);

    /// <summary>Whether the node is active on a canvas, not faded out and at least partly in view.</summary>
    public static bool IsVisible(Node node)
    {
        foreach (var entry in UiWalk.Collect())
            if (entry.Node == node)
                return entry.IsOnScreen;
        return false;
    }

    /// <summary>The labels that are drawn, back to front, without their tags.</summary>
    public static List<(Node Node, string Text)> Texts()
    {
        List<(Node, string)> texts = [];
        foreach (var item in UiDrawList.Build())
            if (item.Graphic is Label label)
                texts.Add((label.Node, label.PlainText));
        return texts;
    }

    /// <summary>The buttons that a click on their middle would press.</summary>
    public static List<Node> Buttons()
    {
        List<Node> buttons = [];
        var entries = UiWalk.Collect();
        foreach (var entry in entries)
            if (
                entry.IsOnScreen
                && entry.Node.Get<Button>() is { CanBePressed: true }
                && UiPointer.PressHandlerOf(NodeAt(entries, MiddleOf(entry.Node))) == entry.Node
            )
                buttons.Add(entry.Node);
        return buttons;
    }

    /// <summary>The middle of a node's rectangle, in game-area pixels.</summary>
    public static Vector2 MiddleOf(Node node) =>
        Vector2.Transform(node is UiNode frame ? frame.Rect.Center : Vector2.Zero, node.WorldMatrix);

    private static Node? NodeAt(List<UiEntry> entries, Vector2 point)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (
                entry.TakesInput
                && TakesPresses(entry.Node)
                && entry.Clip.Contains(point)
                && Matrix3x2.Invert(entry.Place, out var toLocal)
                && entry.Rect.Contains(Vector2.Transform(point, toLocal))
            )
                return entry.Node;
        }
        return null;
    }

    private static bool TakesPresses(Node node) =>
        node.Get<Graphic>() is { Enabled: true, takesPresses: true } || UiPointer.Has<IPointerHandler>(node);
}
