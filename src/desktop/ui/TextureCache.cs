using Raylib_cs;
using SkiaSharp;

namespace Grumbleton.Desktop;

/// <summary>Sprites and labels, rasterised at the sizes at which they were drawn lately.</summary>
internal sealed class TextureCache : IDisposable
{
    private const int FramesKept = 120;
    private const float LargestSide = 4096f;

    /// <summary>Of the picture's side. A smaller clear middle saves too little to be left out.</summary>
    private const float SmallestClearMiddle = 0.25f;

    private readonly Dictionary<(Sprite?, TextLook, Vector2), (Texture2D Texture, Rect Clear, int UsedAt)> _textures =
    [];
    private int _frame;

    /// <returns>
    /// The picture, and a middle of it, 0 to 1 from a corner and centred, that is wholly see-through, so that it need not
    /// be drawn (empty where there is none).
    /// </returns>
    public (Texture2D Texture, Rect Clear) Of(Sprite sprite, Vector2 pixels)
    {
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(LargestSide));
        return Find((sprite, default, pixels))
            ?? Keep((sprite, default, pixels), Raster.Draw(sprite, (int)pixels.X, (int)pixels.Y));
    }

    public Texture2D Of(Label label, float scale) =>
        (
            Find((null, label.Look, new(scale))) ?? Keep((null, label.Look, new(scale)), Raster.Draw(label, scale))
        ).Texture;

    public void EndFrame() => DropUnusedSince(++_frame - FramesKept);

    public void Dispose() => DropUnusedSince(int.MaxValue);

    private (Texture2D Texture, Rect Clear)? Find((Sprite?, TextLook, Vector2) key)
    {
        if (!_textures.TryGetValue(key, out var entry))
            return null;
        _textures[key] = entry with { UsedAt = _frame };
        return (entry.Texture, entry.Clear);
    }

    private unsafe (Texture2D Texture, Rect Clear) Keep((Sprite?, TextLook, Vector2) key, SKBitmap bitmap)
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
            var clear = key.Item1 is null ? default : ClearMiddle.Of(bitmap, SmallestClearMiddle);
            _textures[key] = (texture, clear, _frame);
            return (texture, clear);
        }
    }

    private void DropUnusedSince(int frame)
    {
        foreach (var (key, entry) in _textures)
            if (entry.UsedAt < frame && _textures.Remove(key))
                Raylib.UnloadTexture(entry.Texture);
    }
}
