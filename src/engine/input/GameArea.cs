namespace Grumbleton.Engine;

/// <summary>The portrait area that the game sees, in pixels from its bottom left. The window only scales it.</summary>
public static class GameArea
{
    public const int Width = 540;
    public const int Height = 960;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Where the area lies in a window of that size, centred and as large as fits.</summary>
    public static Rect FitInto(Vector2 window)
    {
        var size = Vector2.Round(Size * MathF.Min(window.X / Width, window.Y / Height));
        return new(Vector2.Round((window - size) / 2f), size);
    }

    /// <summary>From window pixels, which count from the top left.</summary>
    public static Vector2 FromWindow(Vector2 point, Vector2 window)
    {
        var area = FitInto(window);
        var share = (point - area.Min) / Vector2.Max(area.Size, Vector2.One);
        return new Vector2(share.X, 1f - share.Y) * Size;
    }
}
