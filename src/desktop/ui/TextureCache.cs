using Raylib_cs;
using SkiaSharp;

namespace Grumbleton.Desktop;

/// <summary>Sprites and labels, rasterised at the sizes at which they were drawn lately.</summary>
internal sealed class TextureCache : IDisposable
{
    private const int FramesKept = 120;
    private const float LargestSide = 4096f;

    private readonly Dictionary<(Sprite?, TextLook, Vector2), (Texture2D Texture, int UsedAt)> _textures = [];
    private int _frame;

    public Texture2D Of(Sprite sprite, Vector2 pixels)
    {
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(LargestSide));
        return Find((sprite, default, pixels))
            ?? Keep((sprite, default, pixels), Raster.Draw(sprite, (int)pixels.X, (int)pixels.Y));
    }

    public Texture2D Of(Label label, float scale) =>
        Find((null, label.Look, new(scale))) ?? Keep((null, label.Look, new(scale)), Raster.Draw(label, scale));

    public void EndFrame() => DropUnusedSince(++_frame - FramesKept);

    public void Dispose() => DropUnusedSince(int.MaxValue);

    private Texture2D? Find((Sprite?, TextLook, Vector2) key)
    {
        if (!_textures.TryGetValue(key, out var entry))
            return null;
        _textures[key] = (entry.Texture, _frame);
        return entry.Texture;
    }

    private unsafe Texture2D Keep((Sprite?, TextLook, Vector2) key, SKBitmap bitmap)
    {
        using (bitmap)
        {
            var texture = Raylib.LoadTextureFromImage(
                new()
                {
                    Data = (void*)bitmap.GetPixels(),
                    Width = bitmap.Width,
                    Height = bitmap.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            _textures[key] = (texture, _frame);
            return texture;
        }
    }

    private void DropUnusedSince(int frame)
    {
        foreach (var (key, entry) in _textures)
            if (entry.UsedAt < frame && _textures.Remove(key))
                Raylib.UnloadTexture(entry.Texture);
    }
}
