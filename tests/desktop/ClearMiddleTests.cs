using Grumbleton.Desktop;
using SkiaSharp;

namespace Grumbleton.Tests;

public sealed class ClearMiddleTests
{
    [Theory]
    // A shade round the edges, 10 pixels wide: the middle reaches it, and nothing of the shade lies within.
    [InlineData(90, 160, 10, 0.7f)]
    [InlineData(91, 161, 10, 0.7f)]
    // Wholly see-through: nearly all of it.
    [InlineData(40, 40, 0, 0.9f)]
    // Shade up to the middle, or a middle smaller than counts: none.
    [InlineData(40, 40, 20, 0f)]
    [InlineData(100, 100, 45, 0f)]
    public void The_clear_middle_leaves_out_no_pixel_that_shows(int width, int height, int border, float least)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            if (Math.Min(Math.Min(x, width - 1 - x), Math.Min(y, height - 1 - y)) < border)
                bitmap.SetPixel(x, y, new SKColor(20, 36, 132, 1));

        var middle = ClearMiddle.Of(bitmap, 0.25f);

        if (least == 0f)
        {
            Assert.Equal(default, middle);
            return;
        }
        Assert.True(middle.Width >= least && middle.Height >= least, $"{middle}");
        // A filtered sample at the middle's edge reads the texel beside it.
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            if (bitmap.GetPixel(x, y).Alpha != 0)
                Assert.False(
                    x + 1.5f > middle.Min.X * width
                        && x - 0.5f < middle.Max.X * width
                        && y + 1.5f > middle.Min.Y * height
                        && y - 0.5f < middle.Max.Y * height,
                    $"({x}, {y}) shows inside {middle}"
                );
    }
}
