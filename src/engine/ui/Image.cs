namespace Grumbleton.Engine;

/// <summary>Where a partly filled image begins. The round fills start at twelve o'clock.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
    Clockwise,
    Anticlockwise,
}

/// <summary>A tinted sprite, or a plain rectangle when it has none.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    /// <summary>Fits the sprite inside the rectangle rather than stretching it.</summary>
    public bool keepAspect;

    /// <summary>Canvas units per sprite unit in the borders of a nine-slice.</summary>
    public float sliceScale = 1f;

    /// <summary>The part that shows, from 0 to 1.</summary>
    public float fill = 1f;

    public FillOrigin fillFrom;

    /// <summary>
    /// Goes on beside the game area, as far as a wider window reaches, in copies of itself that are mirrored in turn, so that
    /// each meets the next without a seam. For a backdrop or a shade that spans the game area's width.
    /// </summary>
    public bool mirroredBeside;

    /// <summary>The part of the sprite that is drawn, in shares from its bottom left: one frame of a sheet.</summary>
    [Runtime]
    public Rect source = new(0f, 0f, 1f, 1f);

    /// <summary>The part of the node's rectangle that the picture covers.</summary>
    public Rect PictureRect
    {
        get
        {
            var rect = Rect;
            if (!keepAspect || sprite is null)
                return rect;
            var ratio = rect.Size / sprite.Size;
            var size = sprite.Size * MathF.Min(ratio.X, ratio.Y);
            return new Rect(rect.Center - size / 2f, size);
        }
    }
}
