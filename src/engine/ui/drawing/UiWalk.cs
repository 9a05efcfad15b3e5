/*
 * Walks the layers that Canvas.ListLayers gives, in their order, and flattens each one depth
 * first, a node before its children. A UiEntry is the running state of that walk: opacity, clip,
 * squeeze, greying and input accumulate on the way down, while the place is read anew from each
 * node's world matrix. The state is passed by value, so what a branch changes never reaches its
 * siblings. Both lists are static and refilled by Collect, so a caller must finish with the result
 * before anything calls it again.
 */
namespace Grumbleton.Engine;

/// <summary>An upright rectangle in game-area pixels.</summary>
public readonly record struct UiClip(Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// Clamping leaves a point unchanged only when it lies inside, edges included.
    /// </summary>
    public bool Contains(Vector2 point) => Vector2.Clamp(point, Min, Max) == point;

    public bool Overlaps(in UiClip other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The smallest upright rectangle around a placed one.</summary>
    internal static UiClip Around(Rect rect, in Matrix3x2 place)
    {
        // Half of each placed side adds to the reach by its absolute x and y: a 40 by 20 rectangle
        // turned by 90 degrees reaches 10 across and 20 up.
        var middle = Vector2.Transform(rect.Center, place);
        var reach =
            Vector2.Abs(new Vector2(place.M11, place.M12) * rect.Size.X / 2f)
            + Vector2.Abs(new Vector2(place.M21, place.M22) * rect.Size.Y / 2f);
        return new UiClip(middle - reach, middle + reach);
    }
}

/// <summary>A node on a canvas, with all that it inherits from the nodes above it.</summary>
/// <param name="Place">From the node's own units to game-area pixels.</param>
/// <param name="Give">The squeeze of the pressed buttons around it, applied after <paramref name="Place"/>.</param>
internal record struct UiEntry(
    Node Node,
    Matrix3x2 Place,
    Matrix3x2 Give,
    UiClip Clip,
    float Alpha,
    float UnitScale,
    bool Grey,
    bool TakesInput
)
{
    public readonly Rect Rect => Node is UiNode frame ? frame.Rect : default;

    /// <summary>
    /// Tested without the squeeze. A node that is not a UiNode has an empty rectangle at its
    /// origin.
    /// </summary>
    public readonly bool IsOnScreen =>
        Alpha > 0f && Place.GetDeterminant() != 0f && Clip.Overlaps(UiClip.Around(Rect, Place));
}

/// <summary>Flattens the canvases into drawing order, so that drawing and hit-testing cannot disagree.</summary>
internal static class UiWalk
{
    private static readonly List<Canvas> Layers = [];
    private static readonly List<UiEntry> Entries = [];

    /// <summary>Every active node on a canvas, bottom first. The list is reused by the next call.</summary>
    public static List<UiEntry> Collect()
    {
        Entries.Clear();
        Canvas.ListLayers(Layers);
        foreach (var canvas in Layers)
        {
            var whole = new UiClip(Vector2.Zero, GameArea.Size);
            var state = new UiEntry(
                canvas.Node,
                default,
                Matrix3x2.Identity,
                whole,
                1f,
                canvas.ScaleFactor,
                false,
                true
            );
            // Starts at the parent because Visit inherits from the canvas's own node; counting
            // that twice would turn an alpha of 0.5 into 0.25.
            for (var above = canvas.Node.Parent; above is not null; above = above.Parent)
                Inherit(above, ref state);
            Visit(canvas.Node, state);
        }
        return Entries;
    }

    private static void Visit(Node node, UiEntry state)
    {
        var world = node.WorldMatrix;
        state.Node = node;
        state.Place = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        Inherit(node, ref state);
        var button = node.Get<Button>();
        if (button is not null)
        {
            state.Grey |= button.greyWhenDisabled && !button.interactable;
            if (button.face == null || button.face == node)
                Squeeze(button, ref state);
        }
        // Added before the mask narrows the clip, so a mask cuts its children but not its own
        // node.
        Entries.Add(state);

        if (node.Get<Mask>() is { Enabled: true })
            state.Clip = Narrow(state);
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.ActiveSelf || child.Get<Canvas>() is { sortsAlone: true } or { Enabled: false })
                continue;
            var inner = state;
            // The inner state still holds the button's place and rectangle, so the face shrinks
            // around the button's centre.
            if (button?.face is { } face && face == child)
                Squeeze(button, ref inner);
            Visit(child, inner);
        }
    }

    private static void Inherit(Node node, ref UiEntry state)
    {
        if (node.Get<Group>() is { Enabled: true } group)
        {
            state.Alpha *= Maths.Clamp01(group.alpha);
            state.TakesInput &= group.blocksPresses;
        }
        if (node.Get<Canvas>() is { } canvas)
            state.TakesInput &= canvas.takesInput;
    }

    private static void Squeeze(Button button, ref UiEntry state)
    {
        var middle = Vector2.Transform(state.Rect.Center, state.Place);
        // The new scale goes first and the outer squeezes follow, which is why the centre is taken
        // before any squeeze.
        state.Give = Matrix3x2.CreateScale(button.DrawnScale, middle) * state.Give;
    }

    private static UiClip Narrow(in UiEntry state)
    {
        var place = state.Place * state.Give;
        var own = UiClip.Around(state.Rect, place);
        var min = Vector2.Max(own.Min, state.Clip.Min);
        // Never below the minimum: a mask over 0 to 10 inside a clip over 20 to 30 gives 20 to 20,
        // not an inverted range.
        var max = Vector2.Max(min, Vector2.Min(own.Max, state.Clip.Max));
        return new UiClip(min, max);
    }
}
