/*
 * Turns images and labels into textured quads, for the UI and for signs in the world. Callers put
 * Begin and End around their Draw calls. Draw takes a raster of fitting size from the texture
 * cache, sets the colour and picks a shape: one quad, a frame, nine slices or a fan. Each shape
 * ends in Corner, which places its points by the matrix Draw left in _place.
 */
using Raylib_cs;
using Color = Grumbleton.Engine.Color;
using Image = Grumbleton.Engine.Image;

namespace Grumbleton.Desktop;

/// <summary>Draws single images and labels, on the screen or in the world.</summary>
internal sealed class GraphicPainter : IDisposable
{
    /// <summary>
    /// A multiple of eight, so that the picture's corners, at odd eighths of a turn, fall between
    /// two wedges (the first after 6 of 48) and are not cut off.
    /// </summary>
    private const int RoundFillSteps = 48;

    private readonly TextureCache _textures = new();
    private Matrix4x4 _place;

    public static void Begin()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Quads may wind either way: the UI's matrix flips y, mirrored copies flip x, and a
        // negative fan runs backwards.
        Rlgl.DisableBackfaceCulling();
    }

    public static void End()
    {
        // Leaving the blend mode sends the batched quads to the driver, so it comes while culling
        // is still off.
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void EndFrame()
    {
        _textures.EndFrame();
        NativeHeap.EndPicture();
    }

    public void Dispose() => _textures.Dispose();

    /// <param name="place">From the graphic's units to those of the current projection.</param>
    /// <param name="scale">Pixels of its picture per unit.</param>
    public void Draw(Graphic graphic, in Matrix4x4 place, float scale, float opacity, bool grey = false)
    {
        _place = place;
        var tint = graphic is Label ? Color.White.WithAlpha(graphic.Alpha) : graphic.color;
        if (grey)
            tint *= new Color(0.55f, 0.55f, 0.62f);
        float alpha = Maths.Clamp01(tint.A * opacity);

        // An unsliced sprite is rasterised whole, large enough for its source part to fill the
        // rectangle: half its width shown on 100 units at scale 2 needs 400 pixels. A sliced one
        // ignores the rectangle, as Slices stretches it later.
        var (texture, clear) = graphic switch
        {
            Label label => (_textures.Of(label, scale).Id, default),
            Image { sprite: { } sprite } image => Picture(
                _textures.Of(
                    sprite,
                    (sprite.IsSliced ? sprite.Size * image.sliceScale : image.PictureRect.Size / image.source.Size)
                        * scale
                )
            ),
            _ => (Rlgl.GetTextureIdDefault(), default(Rect)),
        };
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        // Premultiplied to suit the blend mode: red 0.8 at alpha 0.5 goes out as 0.4.
        Rlgl.Color4f(tint.R * alpha, tint.G * alpha, tint.B * alpha, alpha);
        if (graphic is Label text)
            Quad(Raster.PictureRect(text, scale), new(0, 0, 1, 1));
        else if (graphic is Image picture)
            Picture(picture, clear);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static (uint, Rect) Picture((Texture2D Texture, Rect Clear) picture) => (picture.Texture.Id, picture.Clear);

    /// <param name="clear">Of the sprite's picture, a centred middle that is wholly see-through.</param>
    private void Picture(Image image, Rect clear)
    {
        var rect = image.PictureRect;
        float fill = Maths.Clamp01(image.fill);
        // Relies on the enum's order: values from Clockwise on are round fills, which use neither
        // source nor slices.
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
        // Slices take the filled part as their whole rectangle, so a half-full bar keeps the
        // borders at both ends. The clear middle is measured on the whole picture, so a partial
        // fill or source gets a plain quad.
        if (image.sprite is { IsSliced: true } sprite)
            Slices(shown, sprite, image.sliceScale);
        else if (fill < 1f || image.source != new Rect(0, 0, 1, 1) || clear.Width <= 0f)
            Quad(shown, new(image.source.Min + share.Min * image.source.Size, share.Size * image.source.Size));
        else
            Frame(shown, clear);
    }

    /// <summary>
    /// The whole picture but its clear middle, in four bands: drawing nothing where it is see-through spares a software
    /// renderer a blend of each of those pixels.
    /// </summary>
    private void Frame(Rect rect, Rect clear)
    {
        ReadOnlySpan<float> at = [0f, clear.Min.X, clear.Max.X, 1f];
        ReadOnlySpan<float> up = [0f, clear.Min.Y, clear.Max.Y, 1f];
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
        {
            if (x == 1 && y == 1)
                continue;
            var source = Rect.Between(new(at[x], up[y]), new(at[x + 1], up[y + 1]));
            Quad(new(rect.Min + source.Min * rect.Size, source.Size * rect.Size), source);
        }
    }

    private void Slices(Rect rect, Sprite sprite, float sliceScale)
    {
        // Each axis fits on its own: borders of 20 and 20 in a width of 30 shrink to 15 each,
        // leaving no middle. The floor of one avoids a division by zero without borders.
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
        // A fill of 0.26 takes 13 wedges, the last one cut short; 0 takes none.
        for (int step = 0; step < MathF.Abs(turns) * RoundFillSteps; step++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                float turn = MathF.CopySign(MathF.Min((step + corner % 2f) / RoundFillSteps, MathF.Abs(turns)), turns);
                var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
                // Corners 2 and 3 both lie at the centre, making the quad a triangle. Dividing by
                // the larger of sine and cosine moves the others from a circle out to the square:
                // an eighth of a turn gives (1, 1).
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
        var point = Vector3.Transform(at.XYZ, _place);
        // Source runs upwards, texture rows downwards. rlgl gives a vertex the coordinate set
        // before it.
        Rlgl.TexCoord2f(source.X, 1f - source.Y);
        Rlgl.Vertex3f(point.X, point.Y, point.Z);
    }
}
