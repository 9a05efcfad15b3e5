using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>A picture off the screen that a camera draws into. Drawn larger than it is shown, it has smooth edges.</summary>
internal sealed class Offscreen : IDisposable
{
    private RenderTexture2D _target;

    /// <summary>In pixels, as drawn.</summary>
    public int Height => _target.Texture.Height;

    /// <param name="factor">How much finer than shown it is drawn.</param>
    public void Begin(Vector2 size, float factor)
    {
        var (width, height) = ((int)(size.X * factor), (int)(size.Y * factor));
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, factor > 1 ? TextureFilter.Bilinear : TextureFilter.Point);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <param name="area">In window pixels from the top left.</param>
    public void Show(Rect area, float alpha)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(
            _target.Texture,
            new(0f, 0f, _target.Texture.Width, -_target.Texture.Height),
            new((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height),
            Vector2.Zero,
            0f,
            new(alpha, alpha, alpha, alpha)
        );
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
    }
}
