/*
 * Prepares a run in a fixed order: the level index and the random seed are settled first, then the
 * theme and the level, and last the managers that follow the run.
 */
namespace Grumbleton.Level;

/// <summary>Builds the player's present level and readies everything that watches a run.</summary>
internal static class LevelSetup
{
    public static void Build()
    {
        SoundManager.Instance.Reset();
        // Has to come before the seed and the level, which both read this index.
        if (AdminSettingsView.view != null && AdminSettingsView.view.levelButton.changed)
            QvPlayerData.levelIndex = AdminSettingsView.view.levelButton.index;

        bool survival = QvGameManager.isSurvival;
        // A normal level gets the same seed at each try, while survival varies with the frame
        // number.
        QvRandom.SetSeed(survival ? Clock.Frame : QvPlayerData.levelIndex);
        // A lost run switches both of these off.
        TouchManager.instance.Enabled = true;
        HapticManager.instance.Enabled = true;
        QvPlayerData.LevelStart();
        OptimizeFPS.instance.StartLevel();

        // Survival counts from one and levels are built from zero, so survival level 1 builds
        // level 0.
        int level = survival ? QvPlayerData.survivalLevel - 1 : QvPlayerData.levelIndex;
        ThemeManager.instance.SetTheme(level);
        LevelManager.instance.BuildLevel(level);

        LevelEndManager.instance.Init();
        AreaSpawner.instance.Spawn();
        CrowdFollow.instance.Init();
        CoinManager.instance.Init();
        IdleTimer.instance.Init();
        PowerManager.Instance.StartLevel();
    }
}
