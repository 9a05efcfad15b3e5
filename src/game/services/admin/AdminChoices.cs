/*
 * Builds the table of rules that AdminSettingsView looks up by row. Each entry tells AdminChoice
 * how many indexes the row has, which index it follows while unchanged and how to caption it;
 * Upgrade, Size, Army and OneOf build the repeated shapes. Defaults are functions, so they are
 * read again at each refresh, but counts are fixed when For runs.
 */
namespace Grumbleton.Services;

/// <summary>The range, default and caption of each row that has arrows.</summary>
internal static class AdminChoices
{
    /// <summary>
    /// An index into the size list, not a size: 2 selects 1.00 in the menu's initial list.
    /// </summary>
    private const int UsualSize = 2;
    /// <summary>
    /// Likewise an index: 4 selects an army of 20.
    /// </summary>
    private const int UsualArmy = 4;

    public static AdminChoice[] For(AdminSettingsView menu)
    {
        // ThemeManager.instance must be set before this runs, and its list must not be empty, as
        // the theme row takes remainders by its count.
        var themes = ThemeManager.instance.Themes;
        return
        [
            new(
                menu.levelButton,
                ProgressLimits.MaxLevelIndex + 1,
                () => QvPlayerData.levelIndex,
                index => $"LEVEL: {index + 1}"
            ),
            Upgrade(menu.attackButton, "ATTACK", QvGameGlobals.upgradeMaxAttack, () => QvPlayerData.attack),
            Upgrade(menu.defenseButton, "DEFENSE", QvGameGlobals.upgradeMaxDefense, () => QvPlayerData.defense),
            Upgrade(menu.addedGuysButton, "AddedGuys", QvGameGlobals.upgradeMaxAddedGuys, () => QvPlayerData.addedGuys),
            Size(menu.guySizeButton, "GUY SCALE", menu.guySizeList),
            Size(menu.badGuySizeButton, "BAD GUY SCALE", menu.guySizeList),
            Army(menu.guyArmyButton, "GUY ARMY", "DEFAULT GUY ARMY", menu.armySizeList),
            Army(menu.badGuyArmyButton, "Bad Guy Army", "DEFAULT BAD GUY ARMY", menu.armySizeList),
            OneOf<ThemeType>(menu.bossButton, "BOSS", () => (int)ThemeManager.theme) with
            {
                DefaultCaption = "DEFAULT BATTLE",
            },
            OneOf<PowerType>(menu.powerButton, "Power", () => 0) with
            {
                DefaultCaption = "No Power",
            },
            OneOf<OptimizeFPS.Quality>(menu.qualityButton, "QUALITY", () => (int)OptimizeFPS.instance.quality) with
            {
                Wraps = false,
            },
            // The theme index goes on counting after the last theme.
            new(
                menu.themeButton,
                themes.Count,
                () => ThemeManager.instance.themeID % themes.Count,
                index => $"THEME: {themes[index % themes.Count].Name}"
            )
            {
                Wraps = true,
            },
        ];
    }

    /// <summary>
    /// Levels run from 0 to max inclusive, hence one more index than max.
    /// </summary>
    private static AdminChoice Upgrade(AdminButtonScript row, string title, int max, Func<int> owned) =>
        new(row, max + 1, owned, index => $"{title}: {index}");

    /// <summary>
    /// Invariant formatting keeps the decimal point in every locale, as in 1.25.
    /// </summary>
    private static AdminChoice Size(AdminButtonScript row, string title, List<float> sizes) =>
        new(row, sizes.Count, () => UsualSize, index => FormattableString.Invariant($"{title}: {sizes[index]:F2}"))
        {
            Wraps = true,
            Value = index => sizes[index],
        };

    private static AdminChoice Army(AdminButtonScript row, string title, string unchanged, List<int> armies) =>
        new(row, armies.Count, () => UsualArmy, index => $"{title}: {armies[index]}")
        {
            Wraps = true,
            DefaultCaption = unchanged,
            Value = index => armies[index],
        };

    private static AdminChoice OneOf<T>(AdminButtonScript row, string title, Func<int> current)
        where T : struct, Enum
    {
        // Names come in order of their values, while the index is cast to and from the enum, so
        // the two agree only if the values run 0, 1, 2 without gaps.
        string[] names = Enum.GetNames<T>();
        return new(row, names.Length, current, index => $"{title}: {names[index]}") { Wraps = true };
    }
}
