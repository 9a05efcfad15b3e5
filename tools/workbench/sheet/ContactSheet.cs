/*
 * Collects captioned bitmaps and draws them into one PNG, filling rows from left to right.
 */
using SkiaSharp;

namespace Grumbleton.Workbench;

/// <summary>Labelled pictures of one size, in rows.</summary>
internal sealed class ContactSheet(int columns)
{
    private const int Gap = 6;
    private const int CaptionHeight = 24;

    private readonly List<(string Caption, SKBitmap Picture)> _cells = [];

    /// <summary>
    /// The sheet takes over the picture: Save disposes it, so the caller must not use it
    /// afterwards, nor save the sheet twice.
    /// </summary>
    public void Add(string caption, SKBitmap picture) => _cells.Add((caption, picture));

    public void Save(string path)
    {
        if (_cells.Count == 0)
            throw new BadScriptException("there is nothing to draw");
        // The first picture sets the cell size for the whole sheet, so the others must match it.
        var (width, height) = (_cells[0].Picture.Width + Gap, _cells[0].Picture.Height + CaptionHeight + Gap);
        int across = Math.Min(columns, _cells.Count);
        // Rows are rounded up: 7 pictures, 3 across, give (7 + 3 - 1) / 3 = 3. The extra Gap
        // closes the right and bottom edges.
        using var sheet = new SKBitmap(across * width + Gap, (_cells.Count + across - 1) / across * height + Gap);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 16f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x1B, 0x2A, 0x55));
        foreach (var (index, (caption, picture)) in _cells.Index())
        {
            var (x, y) = (index % across * width + Gap, index / across * height + Gap + CaptionHeight);
            canvas.DrawText(caption, x, y - 7, SKTextAlign.Left, font, ink);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
            picture.Dispose();
        }
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
