using Raylib_cs;
using Color = Grumbleton.Engine.Color;
using Image = Grumbleton.Engine.Image;

namespace Grumbleton.Desktop;

/// <summary>Draws the UI's list over the world.</summary>
internal sealed class UiPainter : IDisposable
{
    private const int RoundFillSteps = 48;

    private readonly TextureCache _textures = new();

    /// <summary>From the units of the graphic being drawn to window pixels.</summary>
    private Matrix3x2 _place;

    /// <param name="area">In window pixels from the top left.</param>
    public void Draw(Rect area)
    {
        float zoom = area.Height / GameArea.Height;
        var toWindow =
            Matrix3x2.CreateScale(area.Width / GameArea.Width, -zoom) * Matrix3x2.CreateTranslation(area.X, area.Max.Y);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();

        UiClip? clip = null;
        foreach (var item in UiDrawList.Build())
        {
            if (item.Clip != clip)
            {
                clip = item.Clip;
                var box = Rect.Between(
                    Vector2.Round(Vector2.Transform(item.Clip.Min, toWindow)),
                    Vector2.Round(Vector2.Transform(item.Clip.Max, toWindow))
                );
                Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
            }
            _place = item.Place * toWindow;
            Draw(item, RasterScale(item) * zoom);
        }

        Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        _textures.EndFrame();
    }

    public void Dispose() => _textures.Dispose();

    /// <summary>In coarse steps, so that a growing or pulsing graphic is not rasterised anew in each frame.</summary>
    private static float RasterScale(in UiDrawItem item)
    {
        float scale = new Vector2(item.Place.M21, item.Place.M22).Length() / item.UnitScale;
        return item.UnitScale * MathF.Max(1f, MathF.Round(scale));
    }

    private void Draw(in UiDrawItem item, float scale)
    {
        var tint = item.Graphic is Label ? Color.White.WithAlpha(item.Graphic.Alpha) : item.Graphic.color;
        if (item.Grey)
            tint *= new Color(0.55f, 0.55f, 0.62f);
        float alpha = Maths.Clamp01(tint.A * item.Alpha);

        Rlgl.SetTexture(
            item.Graphic switch
            {
                Label label => _textures.Of(label, scale).Id,
                Image { sprite: { } sprite } image => _textures
                    .Of(sprite, (sprite.IsSliced ? sprite.Size * image.sliceScale : image.PictureRect.Size) * scale)
                    .Id,
                _ => Rlgl.GetTextureIdDefault(),
            }
        );
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(tint.R * alpha, tint.G * alpha, tint.B * alpha, alpha);
        if (item.Graphic is Label text)
            Quad(Raster.PictureRect(text, scale), new(0, 0, 1, 1));
        else if (item.Graphic is Image picture)
            Picture(picture);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Picture(Image image)
    {
        var rect = image.PictureRect;
        float fill = Maths.Clamp01(image.fill);
        if (image.fillFrom >= FillOrigin.Clockwise)
        {
            Fan(rect, image.fillFrom == FillOrigin.Clockwise ? fill : -fill);
            return;
        }

        Rect share = image.fillFrom switch
        {
            FillOrigin.Left => new(0, 0, fill, 1),
            FillOrigin.Right => new(1 - fill, 0, fill, 1),
            FillOrigin.Bottom => new(0, 0, 1, fill),
            _ => new(0, 1 - fill, 1, fill),
        };
        var shown = new Rect(rect.Min + share.Min * rect.Size, share.Size * rect.Size);
        if (image.sprite is { IsSliced: true } sprite)
            Slices(shown, sprite, image.sliceScale);
        else
            Quad(shown, share);
    }

    private void Slices(Rect rect, Sprite sprite, float sliceScale)
    {
        var (low, high) = (
            new Vector2(sprite.Borders.Left, sprite.Borders.Bottom),
            new Vector2(sprite.Borders.Right, sprite.Borders.Top)
        );
        // Borders shrink where the rectangle is too small for both.
        var fit = Vector2.Min(new(sliceScale), rect.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> at = [rect.Min, rect.Min + low * fit, rect.Max - high * fit, rect.Max];
        ReadOnlySpan<Vector2> source = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
            Quad(
                Rect.Between(new(at[x].X, at[y].Y), new(at[x + 1].X, at[y + 1].Y)),
                Rect.Between(new(source[x].X, source[y].Y), new(source[x + 1].X, source[y + 1].Y))
            );
    }

    /// <param name="turns">From twelve o'clock, clockwise.</param>
    private void Fan(Rect rect, float turns)
    {
        for (int step = 0; step < MathF.Abs(turns) * RoundFillSteps; step++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                float turn = MathF.CopySign(MathF.Min((step + corner % 2f) / RoundFillSteps, MathF.Abs(turns)), turns);
                var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
                var share =
                    new Vector2(0.5f)
                    + (
                        corner < 2
                            ? new Vector2(sin, cos) / (2f * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)))
                            : Vector2.Zero
                    );
                Corner(rect.Min + share * rect.Size, share);
            }
        }
    }

    private void Quad(Rect rect, Rect source)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY])
            Corner(rect.Min + corner * rect.Size, source.Min + corner * source.Size);
    }

    private void Corner(Vector2 at, Vector2 source)
    {
        var pixel = Vector2.Transform(at, _place);
        Rlgl.TexCoord2f(source.X, 1f - source.Y);
        Rlgl.Vertex2f(pixel.X, pixel.Y);
    }
}
