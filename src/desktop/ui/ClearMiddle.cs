using SkiaSharp;

namespace Grumbleton.Desktop;

/// <summary>The middle of a picture that is wholly see-through, which a drawing of it can leave out.</summary>
public static class ClearMiddle
{
    /// <summary>The largest centred middle, of the picture's own shape, whose pixels and those beside it are all see-through.</summary>
    /// <param name="smallest">Of the picture's side: a smaller middle counts as none.</param>
    /// <returns>0 to 1 from a corner; empty where there is none.</returns>
    public static Rect Of(SKBitmap bitmap, float smallest)
    {
        if (bitmap.BytesPerPixel != 4 || !IsClear(bitmap, smallest))
            return default;
        var (low, high) = (smallest, 1f);
        for (int step = 0; step < 10; step++)
        {
            float middle = (low + high) / 2f;
            if (IsClear(bitmap, middle))
                low = middle;
            else
                high = middle;
        }
        return new(new Vector2((1f - low) / 2f), new Vector2(low));
    }

    /// <param name="share">Of each side, centred.</param>
    private static bool IsClear(SKBitmap bitmap, float share)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = bitmap.GetPixelSpan();
        int row = bitmap.RowBytes;
        // A texel more on each side, which a filtered sample at the middle's edge still reads.
        int left = Math.Max(0, (int)MathF.Floor(width * (1f - share) / 2f) - 1),
            bottom = Math.Max(0, (int)MathF.Floor(height * (1f - share) / 2f) - 1);
        for (int y = bottom; y < height - bottom; y++)
        for (int x = left; x < width - left; x++)
            if (pixels[y * row + x * 4 + 3] != 0)
                return false;
        return true;
    }
}
