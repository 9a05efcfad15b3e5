namespace Grumbleton.Engine;

/// <summary>Moves a larger child under a drag, lets it glide on, and keeps it covering this node's rectangle.</summary>
public sealed class ScrollView : Component, IPointerDrag
{
    /// <summary>The share of the speed that is left after a second.</summary>
    private const float Glide = 0.05f;

    public UiNode content = null!;
    public bool horizontal;
    public bool vertical = true;

    /// <summary>Glides on after a drag.</summary>
    public bool inertia = true;

    /// <summary>Lets the content leave the rectangle.</summary>
    public bool unbounded;

    /// <summary>Canvas units a second.</summary>
    [Runtime]
    public Vector2 velocity;

    private Vector2 _dragged;

    public event Action? Moved;

    public bool IsDragging { get; private set; }

    private Vector2 Axes => new(horizontal ? 1f : 0f, vertical ? 1f : 0f);

    /// <summary>Brings the item to this node's origin, as far as the content reaches.</summary>
    public void ScrollTo(Node item)
    {
        velocity = Vector2.Zero;
        MoveBy(-Node.ToLocal(item.Position).XY);
    }

    void IPointerDrag.OnDragBegin(PointerEvent pointer) => IsDragging = true;

    void IPointerDrag.OnDrag(PointerEvent pointer) => _dragged += pointer.Delta / Node.WorldScale.XY;

    void IPointerDrag.OnDragEnd(PointerEvent pointer) => IsDragging = false;

    protected override void OnFrame()
    {
        if (IsDragging)
            velocity = Vector2.Lerp(velocity, _dragged / Clock.RealDelta, 0.4f);
        else
            velocity *= inertia ? MathF.Pow(Glide, Clock.RealDelta) : 0f;
        MoveBy(IsDragging ? _dragged : velocity * Clock.RealDelta);
        _dragged = Vector2.Zero;
    }

    protected override void OnDisabled() => (IsDragging, velocity) = (false, Vector2.Zero);

    private void MoveBy(Vector2 step)
    {
        var (view, inner, at) = (((UiNode)Node).Rect, content.Rect, content.LocalPosition.XY);

        // Content that fits rests at the top left.
        var topLeft = new Vector2(view.Min.X - inner.Min.X, view.Max.Y - inner.Max.Y);
        var slack = Vector2.Max(inner.Size - view.Size, Vector2.Zero);
        var wanted = Vector2.Clamp(at + step, topLeft - slack * Vector2.UnitX, topLeft + slack * Vector2.UnitY);
        step = (unbounded ? step : wanted - at) * Axes;
        if (step == Vector2.Zero)
            return;
        content.LocalPosition += step.XYZ;
        Moved?.Invoke();
    }
}
