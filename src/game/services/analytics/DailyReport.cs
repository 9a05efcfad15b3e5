/*
 * Turns saved player data into analytics events about level, strength, coins and place on the
 * classic leaderboard. QvAnalyticsManager calls SendProgress and then SendStanding once it has
 * found a new day and worked out its number. SendStanding compares the current coin total and
 * place with the values it left in Store the last time, then replaces them.
 */
namespace Grumbleton.Services;

/// <summary>The events that go out at the first run of a day.</summary>
internal static class DailyReport
{
    private static int Total => QvPlayerData.totalCoinsEverCollected;

    public static void SendProgress(int day, int level)
    {
        Publisher.Sdk.TrackCustomEvent("NewDay", new Dictionary<string, object> { ["level"] = level, ["day"] = day });
        if (day is not (1 or 2 or 3 or 7 or 30))
            return;

        Send($"D{day}-level", level);
        if (day is 1 or 7)
        {
            Send($"D{day}-attack", QvPlayerData.attack);
            Send($"D{day}-defence", QvPlayerData.defense);
        }
        Send($"D{day}-score", Total);
    }

    public static void SendStanding(int day)
    {
        // The old total has to be read before the next line overwrites it: 1,200 stored and 1,500
        // now sends 300.
        Send("score-per-day", Total - Store.GetInt("score_yesterday", 0, 0, Total));
        Store.SetInt("score_yesterday", Total);

        var place = LocalDB.instance!.GetLeaderboardPlace(Total);
        var best = Store.GetInt("my_best_place", 1_000_000, 1, 1_000_000);
        if (place >= best)
            return;
        Log.Info($"new best place:{best} --> {place}");
        Store.SetInt("my_best_place", place);

        Milestone(100, "Top 100 for the first time");
        Milestone(10, "Top 10 for the first time");
        Milestone(3, "Top 3 for the first time!!");
        Milestone(1, "Top 1!!");
        if (place == 1)
            Send("leaderboard-top-1-score", Total);

        void Milestone(int top, string message)
        {
            // Sent only when the threshold is crossed. Going from a best of 50 to place 8 sends
            // top 10, but not top 100, already reached, nor top 3.
            if (place > top || best <= top)
                return;
            Log.Info(message);
            Send($"leaderboard-top-{top}", day);
        }
    }

    private static void Send(string name, int value) => Publisher.Sdk.TrackDesignEvent(name, value);
}
