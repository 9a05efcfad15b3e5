namespace Grumbleton.Engine;

/// <summary>How a canvas fits its reference size to a game area of another shape.</summary>
public enum ScreenMatch
{
    /// <summary>Follows the width, the height or a mix of the two.</summary>
    Blend,

    /// <summary>The whole reference rectangle stays in view.</summary>
    Expand,

    /// <summary>The reference rectangle covers the whole game area.</summary>
    Shrink,
}

/// <summary>The root of a tree of UI. It covers the game area and sets the size of a unit.</summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> Active = [];

    public int sortOrder;

    /// <summary>A nested canvas is drawn in its place in the tree unless this is set.</summary>
    public bool sortsAlone;

    public Vector2 referenceSize = new(360f, 640f);
    public ScreenMatch match = ScreenMatch.Expand;

    /// <summary>For <see cref="ScreenMatch.Blend"/>: 0 follows the width and 1 the height.</summary>
    public float matchWeight;

    /// <summary>When off, presses pass through everything on this canvas.</summary>
    public bool takesInput = true;

    public Canvas Root
    {
        get
        {
            var root = this;
            for (var above = Node.Parent; above is not null; above = above.Parent)
                root = above.Get<Canvas>() ?? root;
            return root;
        }
    }

    /// <summary>Game-area pixels per unit.</summary>
    public float ScaleFactor => Root.OwnScale;

    private float OwnScale
    {
        get
        {
            var ratio = GameArea.Size / referenceSize;
            return match switch
            {
                ScreenMatch.Expand => MathF.Min(ratio.X, ratio.Y),
                ScreenMatch.Shrink => MathF.Max(ratio.X, ratio.Y),
                _ => MathF.Pow(ratio.X, 1f - matchWeight) * MathF.Pow(ratio.Y, matchWeight),
            };
        }
    }

    internal bool IsLayer => sortsAlone || ReferenceEquals(Root, this);

    /// <summary>Lists the canvases that are drawn as layers of their own, bottom first.</summary>
    internal static void ListLayers(List<Canvas> layers)
    {
        layers.Clear();
        foreach (var canvas in Active)
        {
            if (!canvas.IsLayer)
                continue;
            var place = layers.Count;
            while (place > 0 && layers[place - 1].sortOrder > canvas.sortOrder)
                place--;
            layers.Insert(place, canvas);
        }
    }

    /// <summary>Sizes a root canvas to the game area. Call it to use new settings before the next frame.</summary>
    public void Fit()
    {
        if (Node is not UiNode frame || !ReferenceEquals(Root, this))
            return;
        var scale = OwnScale;
        var size = GameArea.Size / scale;
        var middle = GameArea.Size / 2f;
        if (frame.SizeDelta == size && frame.LocalScale.X == scale && frame.Position.XY == middle)
            return;
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = new Vector2(0.5f);
        frame.SizeDelta = size;
        frame.LocalScale = new Vector3(scale);
        frame.Position = middle.XYZ;
    }

    protected override void OnEnabled()
    {
        Active.Add(this);
        Fit();
    }

    protected override void OnFrame() => Fit();

    protected override void OnDisabled() => Active.Remove(this);
}
