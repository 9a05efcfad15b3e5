/*
 * Reads a picture's size and slice borders from the attributes of its SVG root as the text is
 * loaded. Malformed measurements throw, so Raster is handed the sprite only once both have been
 * checked.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Grumbleton.Engine;

/// <summary>Widths of a nine-slice's borders, in the sprite's own units.</summary>
public readonly record struct SliceBorders(float Left, float Top, float Right, float Bottom);

/// <summary>A picture kept as SVG. Only its measurements are read until something draws it.</summary>
[AssetFile(".svg")]
public sealed class Sprite : TextAsset
{
    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size { get; private set; }

    public SliceBorders Borders { get; private set; }

    public bool IsSliced => Borders != default;

    protected override void OnLoaded()
    {
        var root = XElement.Parse(Text);

        // Only the last two numbers count: "0 0 64 32" gives 64 by 32.
        Size = Numbers(root, "viewBox") switch
        {
            [_, _, > 0f and var width, > 0f and var height] => new Vector2(width, height),
            _ => throw new FormatException("viewBox must be four numbers with a positive size"),
        };
        Borders = Numbers(root, "data-slice") switch
        {
            [] => default,
            [var all] => new SliceBorders(all, all, all, all),
            [var left, var top, var right, var bottom] => new SliceBorders(left, top, right, bottom),
            _ => throw new FormatException("data-slice must be one number or four"),
        };
        // Opposite borders may meet but not overlap: at a width of 16, borders of 8 pass and
        // borders of 9 throw.
        if (Borders.Left + Borders.Right > Size.X || Borders.Top + Borders.Bottom > Size.Y)
            throw new FormatException("data-slice is larger than the picture");
        Raster.ReadAhead(this);
    }

    /// <summary>
    /// A missing attribute gives an empty array, which OnLoaded rejects for viewBox but takes as no
    /// borders for data-slice.
    /// </summary>
    private static float[] Numbers(XElement element, string attribute) =>
        Array.ConvertAll(
            (element.Attribute(attribute)?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
