using SQLite;
using SQLitePCL;
using static System.FormattableString;

namespace Grumbleton.Services;

/// <summary>Moves the classic board's competitors from day to day, most of all those near the player.</summary>
internal static class FakeScores
{
    /// <summary>Days: a player away for longer is greeted as if he had been gone a year.</summary>
    private const int LongestAbsence = 365;

    public static void Grow(SQLiteConnection connection, int playerTotal, int days)
    {
        // SQLite's own generator cannot be seeded, and a replay must give the same board.
        raw.sqlite3_create_function(
            connection.Handle,
            "random",
            0,
            null,
            (result, _, _) => raw.sqlite3_result_int(result, Dice.Range(-1_000_000_000, 1_000_000_000))
        );

        if (playerTotal > 100_000)
            LogAndRun(connection, Drift(step: 30_000, oneIn: 10, "score>10000"));
        else
            LocalDB.ExecuteNonQuery(connection, Drift(step: 3000, oneIn: 10, "score<10000"));

        var board = new Leaderboard(connection, Leaderboard.ClassicTable);
        var ahead = board.CountAbove(playerTotal);
        if (ahead <= 9)
            LogAndRun(connection, Drift(step: 5000, oneIn: 2, Invariant($"score>{playerTotal - 40_000}")));
        if (ahead > 3)
            return;

        // The leaders pull away, the further the longer the player was gone.
        foreach (var leader in board.Rows(0, 5))
        {
            var gain = Dice.Range(0, Math.Clamp(days, 1, LongestAbsence) * 5000);
            LogAndRun(
                connection,
                Invariant($"UPDATE Player SET score = {Bounded($"score + {gain}")} WHERE id= {leader.id}"),
                "increment top 5 player:"
            );
        }
    }

    /// <summary>The remainder keeps its sign, so a score may fall as well as rise.</summary>
    private static string Drift(int step, int oneIn, string condition) =>
        Invariant(
            $"UPDATE Player SET score = {Bounded($"score + (RANDOM() % {step})")} WHERE id % {oneIn} = {Dice.Range(0, oneIn)} AND {condition}"
        );

    // The table holds 64-bit numbers, and a score is read back as an int: keep it within what a player can collect.
    private static string Bounded(string sum) => Invariant($"MAX(0, MIN({sum}, {ProgressLimits.MaxCoins}))");

    private static void LogAndRun(SQLiteConnection connection, string statement, string heading = "")
    {
        Log.Info(heading + statement);
        LocalDB.ExecuteNonQuery(connection, statement);
    }
}
