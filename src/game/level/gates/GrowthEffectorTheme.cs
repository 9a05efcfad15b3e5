/*
 * Looks up a gate's colour by operation and value, and gives the result the theme's shared alpha
 * in place of the colour's own.
 */
namespace Grumbleton.Level;

public enum GrowthOperation
{
    Multiply,
    Subtract,
}

/// <summary>The colour of each gate value. The staircase's steps wear the same.</summary>
public sealed class GrowthEffectorTheme : Asset
{
    [Authored]
    private List<MultiplierColor> _colors = [];

    [Authored]
    private Color _subtractColor;

    [Authored]
    private Color _fallback;

    [Authored]
    private float _alpha = 1f;

    public Color Get(GrowthOperation operation, int value)
    {
        if (operation == GrowthOperation.Subtract)
            return _subtractColor.WithAlpha(_alpha);

        // The first entry with the value wins, and a value without an entry gets the fallback
        // colour.
        foreach (var entry in _colors)
            if (entry.Multiplier == value)
                return entry.Color.WithAlpha(_alpha);
        return _fallback.WithAlpha(_alpha);
    }
}

[Authored]
public sealed class MultiplierColor
{
    public int Multiplier;
    public Color Color;
}
