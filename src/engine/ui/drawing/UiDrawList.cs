using System.Runtime.InteropServices;

namespace Grumbleton.Engine;

/// <summary>One image or label, ready to be drawn.</summary>
/// <param name="Place">From the graphic's own units to game-area pixels.</param>
/// <param name="UnitScale">Game-area pixels per unit of its canvas.</param>
/// <param name="Alpha">The product of the groups around it.</param>
/// <param name="Grey">Whether it belongs to a disabled button.</param>
public readonly record struct UiDrawItem(
    Graphic Graphic,
    Matrix3x2 Place,
    UiClip Clip,
    float UnitScale,
    float Alpha,
    bool Grey
);

/// <summary>What the UI shows in this frame, back to front.</summary>
public static class UiDrawList
{
    private static readonly List<UiDrawItem> Items = [];

    /// <summary>The result is valid until the next call.</summary>
    public static ReadOnlySpan<UiDrawItem> Build()
    {
        Items.Clear();
        foreach (var entry in UiWalk.Collect())
        {
            var components = entry.Node.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Shows: true } graphic && entry.IsOnScreen)
                    Items.Add(
                        new UiDrawItem(
                            graphic,
                            GraphicWarp.Of(graphic) * entry.Place * entry.Give,
                            entry.Clip,
                            entry.UnitScale,
                            entry.Alpha,
                            entry.Grey
                        )
                    );
        }
        return CollectionsMarshal.AsSpan(Items);
    }
}
