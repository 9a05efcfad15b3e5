namespace Grumbleton.Engine;

/// <summary>A node with a rectangle that is anchored in its parent's. Y runs up.</summary>
public sealed class UiNode : Node
{
    [Authored]
    private Vector2 _anchorMin = new(0.5f);

    [Authored]
    private Vector2 _anchorMax = new(0.5f);

    [Authored]
    private Vector2 _pivot = new(0.5f);

    [Authored]
    private Vector2 _size;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => base.LocalPosition.XY;
        set => base.LocalPosition = value.WithZ(base.LocalPosition.Z);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition + AnchorPoint.XYZ;
        set => base.LocalPosition = value - AnchorPoint.XYZ;
    }

    /// <summary>In the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = ParentRect.Size * (_anchorMax - _anchorMin) + _size;
            return new(-_pivot * size, size);
        }
    }

    private Rect ParentRect => Parent is UiNode parent ? parent.Rect : default;

    private Vector2 AnchorPoint
    {
        get
        {
            var outer = ParentRect;
            return outer.Min + outer.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        }
    }

    public static new UiNode Create(string name, Node? parent = null) =>
        (UiNode)new UiNode { Name = name }.Enter(parent);

    /// <summary>Fills the parent's rectangle.</summary>
    public void Stretch() =>
        (AnchorMin, AnchorMax, SizeDelta, AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    private void Change(ref Vector2 field, Vector2 value)
    {
        field = value;
        MarkMoved();
    }
}
