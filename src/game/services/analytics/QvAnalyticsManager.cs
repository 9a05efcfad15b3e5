/*
 * Reports level results and city activity to the publisher's SDK and sets off the once-a-day work.
 * LevelStart sends its event and then calls UpdateCurrentDay, which compares today's number with
 * the one in Store. When they differ, PowerManager gains a day, DailyReport sends its events and
 * the simulated competitors move on. City counters also live in Store, so first times and
 * milestones hold across runs.
 */
using System.Globalization;

namespace Grumbleton.Services;

/// <summary>Reports the level mode's progress, and notices when a run starts on another day than the last.</summary>
public sealed class QvAnalyticsManager : Component
{
    public static QvAnalyticsManager instance = null!;

    /// <summary>
    /// Days are stored as whole numbers counted from here, so two days after this date is 2. Moving
    /// it would shift today against the installDay and lastDay already saved.
    /// </summary>
    private static readonly DateTime DayZero = new(2018, 10, 31);

    /// <summary>Calendar days since the first run. Valid once a run has started in this scene.</summary>
    public int day { get; private set; }

    private static ReadOnlySpan<int> SpendingMilestones => [5000, 10_000, 20_000, 100_000, 1_000_000];
    private static string LevelText => QvPlayerData.levelNumber.ToString(CultureInfo.InvariantCulture);

    public void LevelStart()
    {
        if (!QvGameManager.isSurvival)
            Publisher.Sdk.TrackGameStarted(LevelText);
        else if (QvPlayerData.survivalLevel == 1)
            LogCustomEvent("SurvivalModeStartLevel1");
        UpdateCurrentDay();
    }

    public void LevelCompleted() => LevelFinished(completed: true);

    public void LevelFailed() => LevelFinished(completed: false);

    public void UpdateCurrentDay()
    {
        var today = (Clock.Now.Date - DayZero).Days;
        if (!Store.Has("lastDay"))
        {
            // On a first run lastDay becomes today, so the comparison below finds no new day.
            Store.SetInt("lastDay", today);
            Store.SetString("first_app_version", Host.Current.Version);
        }
        if (!Store.Has("installDay"))
            Store.SetInt("installDay", today);

        // A day ahead of today is one that the clock has since gone back on.
        var installDay = Store.GetInt("installDay", today, 0, today);
        // The install day bounds this value, so it has to be read first.
        var lastDay = Store.GetInt("lastDay", today, installDay, today);
        day = today - installDay;
        Log.Info(FormattableString.Invariant($"day:{day} level:{QvPlayerData.levelNumber}"));
        // Saved before the daily work, so that a second level start on the same day returns below
        // instead of repeating it.
        Store.SetInt("lastDay", today);
        if (today == lastDay)
            return;

        Log.Info(FormattableString.Invariant($"NewDay:{day}"));
        PowerManager.Instance.AddDay();
        NewDayEvents(QvPlayerData.levelNumber);
        LeaderboardsEventsOnNewDay();
        // Comes last, so that the standing just reported is measured against the scores before
        // they move.
        LocalDB.instance!.IncrementFakeScores(today - lastDay);
    }

    public void NewDayEvents(int level) => DailyReport.SendProgress(day, level);

    public void LeaderboardsEventsOnNewDay() => DailyReport.SendStanding(day);

    public void CityOpened()
    {
        if (Count("CityOpened") == 1)
            LogCustomEvent("CityOpenedFirstTime");
        LogCustomEvent("CityOpened");
    }

    public void CityClosed() => LogCustomEvent("CityClosed");

    public void CitySpentGems(int cost)
    {
        var total = Count("CitySpentGems", cost);
        // True only for the payment that crosses the milestone, and one payment can cross several:
        // spending 5,300 on top of 4,900 gives 10,200 and reports both 5000 and 10000.
        foreach (var milestone in SpendingMilestones)
            if (total - cost < milestone && milestone <= total)
                LogCustomEvent("CitySpent" + milestone);
        Log.Info("Spent gems:" + total);
    }

    public void CityUpgraded()
    {
        var times = Count("CityUpgradedTimes");
        // Reports are filed under this name, spelling and all.
        LogCustomEvent(times == 1 ? "CityUpgradeddFirstTime" : "CityUpgraded");
        Log.Info("CityUpgradedTimes:" + times);
    }

    public void LogCustomEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        Publisher.Sdk.TrackCustomEvent(name, parameters);

    protected override void OnWake() => instance = this;

    /// <summary>
    /// Stores the new total and returns it. A missing key counts as 0, so the first call with the
    /// default amount returns 1, by which CityOpened and CityUpgraded know a first time.
    /// </summary>
    private static int Count(string key, int amount = 1)
    {
        var total = Maths.AddWithoutWrap(Store.GetInt(key, 0, 0, int.MaxValue), amount);
        Store.SetInt(key, total);
        return total;
    }

    /// <summary>
    /// Survival runs end without a report. A lost level leaves out the earnedcoins parameter, yet
    /// the same number still goes out as the call's second argument.
    /// </summary>
    private static void LevelFinished(bool completed)
    {
        if (QvGameManager.isSurvival)
            return;
        var parameters = new Dictionary<string, object>
        {
            ["attack"] = QvPlayerData.attack,
            ["defence"] = QvPlayerData.defense,
            ["coins"] = QvPlayerData.coins,
        };
        if (completed)
            parameters["earnedcoins"] = QvPlayerData.earnedCoins;
        Publisher.Sdk.TrackGameFinished(completed, QvPlayerData.earnedCoins, LevelText, parameters);
    }
}
