using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Grumbleton.Engine;

/// <summary>Turns sprites and labels into premultiplied RGBA pixels. Only a window needs it.</summary>
[ProcessWide]
public static class Raster
{
    /// <summary>Room around a label's lines for accents, icons and the outline, as a part of the text size.</summary>
    private const float TextMargin = 0.25f;

    /// <summary>From the top of a line to its baseline, so that capitals stand in the middle.</summary>
    private const float Baseline = 0.84f;

    /// <summary>The outline is heavier below by this part of its thickness, which lifts the text off its ground.</summary>
    private const float OutlineDrop = 0.45f;

    private const float Thickening = 0.045f;

    private static readonly ConcurrentDictionary<string, Lazy<SKPicture?>> Drawings = [];
    private static readonly Lock ReadingAhead = new();
    private static Task _readAhead = Task.CompletedTask;

    /// <summary>Set by a window: each sprite that content loads is read on another thread, while the game goes on loading.</summary>
    public static bool ReadsAhead { get; set; }

    internal static void ReadAhead(Sprite sprite)
    {
        if (!ReadsAhead)
            return;
        // One after another, behind the game's own work. A drawing that fails throws again when it is drawn.
        lock (ReadingAhead)
            _readAhead = _readAhead.ContinueWith(_ => DrawingOf(sprite.Text), TaskScheduler.Default);
    }

    public static SKBitmap Draw(Sprite sprite, int width, int height)
    {
        var bitmap = Blank(width, height);
        using var canvas = new SKCanvas(bitmap);
        DrawSprite(canvas, sprite, SKRect.Create(width, height));
        return bitmap;
    }

    /// <summary>The rectangle that a label's picture covers: whole pixels at the given pixels per unit.</summary>
    public static Rect PictureRect(Label label, float scale)
    {
        var lines = label.TextRect;
        var pixels = (lines.Size + new Vector2(2f * (TextMargin + label.outline) * label.FittedSize)) * scale;
        var size = new Vector2(MathF.Ceiling(pixels.X), MathF.Ceiling(pixels.Y)) / scale;
        return new Rect(lines.Center - size / 2f, size);
    }

    public static SKBitmap Draw(Label label, float scale)
    {
        var pixels = Vector2.Round(PictureRect(label, scale).Size * scale);
        var bitmap = Blank((int)pixels.X, (int)pixels.Y);
        using var canvas = new SKCanvas(bitmap);
        var corner = (pixels - label.Block.Extent * scale) / 2f;
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(label.FittedSize * scale / Fonts.Em);
        if (label.outline > 0f)
        {
            DrawLines(canvas, label, isOutline: true, drop: 0f);
            DrawLines(canvas, label, isOutline: true, drop: label.outline * OutlineDrop);
        }
        DrawLines(canvas, label, isOutline: false, drop: 0f);
        return bitmap;
    }

    private static void DrawLines(SKCanvas canvas, Label label, bool isOutline, float drop)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var block = label.Block;
        var widest = block.Extent.X / block.Size - 2f * label.outline;
        var y = Baseline + drop;
        foreach (var line in block.Lines)
        {
            var x = label.outline + (widest - line.Width) * (int)label.align / 2f;
            for (var i = line.Start; i < line.End; i++)
            {
                var symbol = block.Symbols[i];
                if (symbol.Icon is null)
                    foreach (
                        var placed in symbol.Shaped?.Glyphs ?? [new PlacedGlyph(Fonts.GlyphOf(symbol.Rune), default)]
                    )
                    {
                        canvas.Save();
                        canvas.Translate((x + placed.Offset.X) * Fonts.Em, (y + placed.Offset.Y) * Fonts.Em);
                        DrawGlyph(
                            canvas,
                            paint,
                            placed.Glyph,
                            isOutline ? label.outline : 0f,
                            isOutline ? label.outlineColor : symbol.Color ?? label.color
                        );
                        canvas.Restore();
                    }
                else if (!isOutline)
                {
                    canvas.Save();
                    canvas.Translate(x * Fonts.Em, y * Fonts.Em);
                    DrawIcon(canvas, symbol);
                    canvas.Restore();
                }
                x += symbol.Advance;
            }
            y += label.lineSpacing;
        }
    }

    private static void DrawGlyph(SKCanvas canvas, SKPaint paint, Glyph glyph, float outline, Color color)
    {
        paint.ColorF = new SKColorF(color.R, color.G, color.B);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawPath(glyph.Outline, paint);
        paint.StrokeWidth = (2f * outline + (glyph.IsThin ? Thickening : 0f)) * Fonts.Em;
        paint.Style = SKPaintStyle.Stroke;
        if (paint.StrokeWidth > 0f)
            canvas.DrawPath(glyph.Outline, paint);
    }

    private static void DrawIcon(SKCanvas canvas, Symbol symbol)
    {
        canvas.Scale(Fonts.Em);
        var left = (symbol.Advance - symbol.IconWidth) / 2f;
        var top = 0.5f - Baseline - Symbol.IconHeight / 2f;
        DrawSprite(canvas, symbol.Icon!, SKRect.Create(left, top, symbol.IconWidth, Symbol.IconHeight));
    }

    private static void DrawSprite(SKCanvas canvas, Sprite sprite, SKRect into)
    {
        if (DrawingOf(sprite.Text) is not { } picture)
            return;
        var place = SKMatrix.CreateScaleTranslation(
            into.Width / picture.CullRect.Width,
            into.Height / picture.CullRect.Height,
            into.Left,
            into.Top
        );
        canvas.DrawPicture(picture, in place);
    }

    private static SKPicture? DrawingOf(string text) => Drawings.GetOrAdd(text, text => new(() => Record(text))).Value;

    /// <summary>
    /// Only the drawing's picture is kept: the document that it was read from, and the library's model of it, weigh
    /// several times as much and are never read again.
    /// </summary>
    private static SKPicture? Record(string text)
    {
        using var drawing = new SKSvg();
        if (drawing.FromSvg(text) is not { } picture)
            return null;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    private static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }
}
