namespace Grumbleton.Combat;

/// <summary>An author's swatches, read from a picture that is a grid of colours.</summary>
public sealed class Palette : Asset
{
    [Authored]
    private Sprite? _palette;

    [Authored]
    private int _columns = 1;

    [Authored]
    private int _rows = 1;

    [Authored]
    private List<Color> _colors = [];

    public IReadOnlyList<Color> Colors => _colors;

    /// <summary>Reads the cells row by row, from the bottom left.</summary>
    public void Generate()
    {
        if (_palette is null)
        {
            Log.Warning("Please assign a valid texture.");
            return;
        }
        using var picture = Raster.Draw(_palette, (int)_palette.Size.X, (int)_palette.Size.Y);
        var (width, height) = (picture.Width / _columns, picture.Height / _rows);
        _colors.Clear();
        for (int row = 0; row < _rows; row++)
        for (int column = 0; column < _columns; column++)
            _colors.Add(Color.FromRgb((uint)picture.GetPixel(column * width, picture.Height - 1 - row * height)));
    }

    /// <summary>The centre of a colour's cell, from 0 to 1 on both axes.</summary>
    public Vector2 GetUVCoord(int colorIndex)
    {
        if (colorIndex < 0 || colorIndex >= _colors.Count)
            Log.Warning($"Index {colorIndex} is out of range, colors count: {_colors.Count}");
        var (row, column) = Math.DivRem(Clamp(colorIndex), _columns);
        return new((column + 0.5f) / _columns, (row + 0.5f) / _rows);
    }

    internal int Clamp(int colorIndex) => Math.Max(0, Math.Min(colorIndex, _colors.Count - 1));
}
