namespace Grumbleton.Level;

/// <summary>Where the sections' templates are, and which one a level gets when its database names none.</summary>
public static class SectionRules
{
    public const string Folder = "Level/Sections/";
    public const string TutorialFolder = Folder + "Tutorial/";

    private static readonly Family _bonus = new("Bonus/Bonus", 1, 7);
    private static readonly Family _physics = new("Physics/ph", 1, 12);
    private static readonly Family _largeKnights = new("LargeKnights/lkn", 1, 9);
    private static readonly Family _pivot = new("Pivot/PivotSection", 2, 14);
    private static readonly Family _survival = new("Survival/SU", 1, 50);

    /// <summary>Every section that the rules can draw for a classic level.</summary>
    public static IEnumerable<string> ClassicSections =>
        [.. _bonus.All, .. _physics.All, .. _largeKnights.All, .. _pivot.All];

    public static IEnumerable<string> SurvivalSections => _survival.All;

    public static bool IsBossLevel(int playerLevel) => (playerLevel + 1) % QvGameGlobals.themeLevels == 0;

    public static bool IsBonusLevel(int playerLevel) =>
        (playerLevel + 1) % QvGameGlobals.bonusLevelFrequency == 0 && !IsBossLevel(playerLevel);

    /// <summary>A start section, a final zone or an enemy, in a theme's own look.</summary>
    public static string Themed(ThemeType theme, string name) => $"{Folder}Zoning/{theme}/{name}";

    /// <summary>Draws from the seeded stream, so that a level is the same each time.</summary>
    public static string Draw(int playerLevel, RandomLevelList randomLevels)
    {
        if (IsBonusLevel(playerLevel))
            return _bonus.Draw();
        if (playerLevel % 8 == 5)
            return _physics.Draw();
        if (playerLevel % 8 == 1)
            return _largeKnights.Draw();

        int pivotEvery = playerLevel < 100 ? 2 : 4;
        return playerLevel % pivotEvery == 0 ? _pivot.Draw() : randomLevels.GetRandomLevel(playerLevel);
    }

    private sealed record Family(string Prefix, int First, int Last)
    {
        public IEnumerable<string> All => Enumerable.Range(First, Last - First + 1).Select(PathOf);

        public string Draw() => PathOf(QvRandom.Range(First, Last, include: true));

        private string PathOf(int number) => $"{Folder}{Prefix}{number}";
    }
}
