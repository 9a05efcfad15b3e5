/*
 * Compares the engine's drawing of a sprite with a direct Svg.Skia drawing of the same text, pixel
 * by pixel.
 */
using SkiaSharp;
using Svg.Skia;

namespace Grumbleton.Tests;

public sealed class RasterTests
{
    [Theory]
    [InlineData("UI/Icons/Battle", 96, 96)]
    [InlineData("Flags/BR", 120, 80)]
    public void A_sprite_is_drawn_as_its_svg_says_after_the_document_it_was_read_from_is_let_go(
        string path,
        int width,
        int height
    )
    {
        using var game = TestGame.Empty();
        var sprite = Content.Load<Sprite>(path);
        // The first drawing is thrown away and finalizers are run, so the second must work without
        // anything that only garbage still held.
        using (Raster.Draw(sprite, width, height)) { }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        using var drawn = Raster.Draw(sprite, width, height);
        using var svg = new SKSvg();
        var picture = svg.FromSvg(sprite.Text)!;
        using var expected = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        expected.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(expected))
        {
            var place = SKMatrix.CreateScale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture, in place);
        }

        // Two blank bitmaps would be equal too, so the colours are counted before the comparison.
        Assert.True(drawn.Pixels.Distinct().Count() > 10, "The sprite is drawn blank.");
        Assert.Equal(expected.Pixels, drawn.Pixels);
    }
}
