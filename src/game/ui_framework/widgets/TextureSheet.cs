namespace Grumbleton.UIFramework;

/// <summary>Treats a sprite as a grid of frames, counted along the rows from the top left, and plays them over a particle's life.</summary>
[Authored]
public sealed class TextureSheet
{
    public enum Mode
    {
        WholeSheet,
        SingleRow,
    }

    public int tilesX = 1;
    public int tilesY = 1;
    public Mode mode;

    /// <summary>The single row, unless each particle picks its own.</summary>
    public int rowIndex;
    public bool randomRow;

    /// <summary>From the share of the life that has passed to the share of the frames. None runs through them evenly.</summary>
    public Curve? frameOverTime;

    /// <summary>Without a curve and above 0, where in the frames the run ends.</summary>
    public float constant;
    public float cycleCount = 1f;

    /// <summary>In shares of the sprite, from its bottom left.</summary>
    /// <param name="life">From 0 at birth to 1.</param>
    public Rect FrameAt(float life, uint seed)
    {
        float progress = frameOverTime?.Evaluate(life) ?? (constant > 0f ? constant - (1f - life) : life);
        progress = Maths.Repeat(progress * cycleCount, 1f);

        int frames = tilesX * tilesY;
        int row = randomRow ? (int)(seed % tilesY) : rowIndex;
        int frame =
            (mode == Mode.WholeSheet ? (int)(progress * frames) : (int)(progress * tilesX) + row * tilesX) % frames;

        var size = new Vector2(1f / tilesX, 1f / tilesY);
        return new(new Vector2(frame % tilesX * size.X, 1f - (frame / tilesX + 1) * size.Y), size);
    }
}
