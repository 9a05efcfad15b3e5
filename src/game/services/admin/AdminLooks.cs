namespace Grumbleton.Services;

/// <summary>The overrides that show at once: the theme and the colours.</summary>
internal static class AdminLooks
{
    /// <summary>A survival level index at which the theme is neither reset nor drawn anew.</summary>
    private const int BetweenSurvivalThemes = 1;

    public static void ApplyTheme() =>
        ThemeManager.instance.SetTheme(QvGameManager.isSurvival ? BetweenSurvivalThemes : QvPlayerData.levelIndex);

    public static void RefreshColors(AdminSettingsView menu)
    {
        menu.guyMaterial.color = Refresh(menu.guyColorButton, menu.guyColor);
        menu.badGuyMaterial.color = Refresh(menu.badGuyColorButton, menu.badGuyColor);

        var theme = ThemeManager.instance.themeData;
        Refresh(menu.grassTopColorButton, theme.GrassTop);
        Refresh(menu.grassEdgeColorButton, theme.GrassEdge);
        Refresh(menu.bushColorButton, theme.Bush);
        Refresh(menu.floorColorButton, theme.Floor);
        Refresh(menu.backGroundColorButton, theme.FloorBackground);
        Refresh(menu.wallColorButton, theme.Wall);
    }

    private static Color Refresh(AdminButtonScript row, Color usual)
    {
        row.SetColor(row.changed ? row.color : usual);
        return row.color;
    }
}
