namespace Grumbleton.Foundation;

/// <summary>Fits its node to its text or layout, and then each parent that fits its content, all within one frame.</summary>
public sealed class ReverseContentSizeFitter : Component
{
    public bool horizontal = true;
    public bool vertical = true;

    public void Fit()
    {
        var node = (UiNode)Node;
        if (node.Get<Label>() is { } label)
            node.SetSize(
                new(
                    horizontal ? label.PreferredSize.X : node.Rect.Width,
                    vertical ? label.PreferredSize.Y : node.Rect.Height
                )
            );
        node.Get<Layout>()?.Arrange();
        for (var above = node.Parent; above?.Get<Layout>() is { fitContent: true } layout; above = above.Parent)
            layout.Arrange();
    }

    protected override void AfterFrame() => Fit();
}
