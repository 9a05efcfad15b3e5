namespace Grumbleton.Level;

/// <summary>The names are parts of the themed templates' paths.</summary>
public enum ThemeType
{
    Basic,
    Desert,
    Viking,
    Snowy,
    Plastic,
    Nice,
    Pointy,
    Golden,
}

/// <summary>The look of ten levels.</summary>
public sealed class Theme : Asset
{
    [Authored]
    private Color _grassTop;

    [Authored]
    private Color _grassEdge;

    [Authored]
    private Color _bush;

    [Authored]
    private Color _floor;

    [Authored]
    private Color _floorBackground;

    [Authored]
    private Color _wall;

    /// <summary>Scattered over the turf.</summary>
    [Authored]
    private Model? _grassTexture;

    /// <summary>The bush of the dug edges. Without one they stay bare.</summary>
    [Authored]
    private Model? _bushTexture;

    /// <summary>Lies on the land outside the walls, and repeats every 12 units.</summary>
    [Authored]
    private Model? _bgTexture;

    public Model? GrassTexture => _grassTexture;
    public Model? BushTexture => _bushTexture;
    public Model? BGTexture => _bgTexture;
    public Color GrassTop => _grassTop;
    public Color GrassEdge => _grassEdge;
    public Color Bush => _bush;
    public Color Floor => _floor;
    public Color FloorBackground => _floorBackground;
    public Color Wall => _wall;
}
