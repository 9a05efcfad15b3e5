/*
 * SetTheme settles on a theme number, wraps it into a ThemeType and a Theme asset, copies six
 * colours into the shared materials and then raises Changed. In survival the number is kept on the
 * SurvivalScreen and moves by random jumps; otherwise it comes from a changed admin row or from
 * the level. A changed admin colour wins over the theme's own.
 */
namespace Grumbleton.Level;

/// <summary>Chooses the level's theme and paints the world's shared materials with it.</summary>
public sealed class ThemeManager : Component
{
    private const int SurvivalLevelsPerTheme = 5;

    public static ThemeManager instance = null!;
    public static ThemeType theme;

    /// <summary>Raised at every level set-up, before the level is built.</summary>
    public static event Action? Changed;

    private static readonly int _themeCount = Enum.GetValues<ThemeType>().Length;

    public Theme themeData = null!;

    /// <summary>Counts on past the last theme.</summary>
    [Runtime]
    public int themeID;

    [Authored]
    private Theme[] _themes = [];

    [Authored]
    private Material _grass = null!;

    [Authored]
    private Material _grassEdge = null!;

    [Authored]
    private Material _bush = null!;

    [Authored]
    private Material _floor = null!;

    [Authored]
    private Material _wall = null!;

    [Authored]
    private Material _backgroundFloor = null!;

    public IReadOnlyList<Theme> Themes => _themes;

    private static AdminSettingsView? Admin => AdminSettingsView.view == null ? null : AdminSettingsView.view;

    /// <param name="playerLevel">Counted from 0, in survival too.</param>
    public void SetTheme(int playerLevel)
    {
        // Survival is tested first, so the admin's theme row has no effect there. The last case
        // divides whole numbers: with themeLevels at 10, level 9 gives 0 and level 10 gives 1.
        themeID =
            QvGameManager.isSurvival ? SurvivalTheme(playerLevel)
            : Admin?.themeButton is { changed: true } row ? row.index
            : playerLevel / QvGameGlobals.themeLevels;
        theme = (ThemeType)(themeID % _themeCount);
        // Keep _themes in step with ThemeType, in length and order, or the name and the look part
        // ways. With eight of each, themeID 9 gives index 1 in both.
        themeData = _themes[themeID % _themes.Length];

        _grass.color = Override(Admin?.grassTopColorButton) ?? themeData.GrassTop;
        _grassEdge.color = Override(Admin?.grassEdgeColorButton) ?? themeData.GrassEdge;
        _bush.color = Override(Admin?.bushColorButton) ?? themeData.Bush;
        _floor.color = Override(Admin?.floorColorButton) ?? themeData.Floor;
        _wall.color = Override(Admin?.wallColorButton) ?? themeData.Wall;
        _backgroundFloor.color = Override(Admin?.backGroundColorButton) ?? themeData.FloorBackground;
        Log.Info($"---- Set Theme:{themeData.Name} ----");
        // Raised last, so that listeners already read the new theme, themeData and colours.
        Changed?.Invoke();
    }

    protected override void OnWake() => instance = this;

    private static Color? Override(AdminButtonScript? row) => row is { changed: true } ? row.color : null;

    /// <summary>
    /// Not a plain lookup: at levels 5, 10, 15 and so on each call draws again. From theme 6, a
    /// draw of 3 gives 9 % 8 = 1.
    /// </summary>
    private static int SurvivalTheme(int playerLevel)
    {
        var survival = SurvivalScreen.view;
        if (playerLevel == 0)
            survival.themeID = 0;
        else if (playerLevel % SurvivalLevelsPerTheme == 0)
            survival.themeID = (survival.themeID + Dice.Range(1, _themeCount)) % _themeCount;
        return survival.themeID;
    }
}
