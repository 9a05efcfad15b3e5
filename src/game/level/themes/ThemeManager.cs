/*
 * Holds the level's one Theme and offers it through a static instance, which is null until OnWake
 * has run.
 */
namespace Grumbleton.Level;

// PENDING
public enum ThemeType { Basic, Desert, Viking, Snowy, Plastic, Nice, Pointy, Golden }

public sealed class Theme : Asset
{
    public Color GrassTop, GrassEdge, Bush, Floor, FloorBackground, Wall;
}

public sealed class ThemeManager : Component
{
    public static ThemeManager instance = null!;
    public static ThemeType theme;

    [Runtime]
    public Theme themeData = new();
    public int themeID;

    /// <summary>
    /// Wraps the current themeData in a new list at each read.
    /// </summary>
    public IReadOnlyList<Theme> Themes => [themeData];

    public void SetTheme(int playerLevel) { }

    protected override void OnWake() => instance = this;
}
