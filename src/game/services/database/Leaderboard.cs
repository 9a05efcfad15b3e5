/*
 * Picks the rows of a score table to show while the player climbs from an old score to a new one.
 * ClassicWindow and SurvivalWindow bring the scores into range and choose the extra places; Window
 * then queries a slice around the new place and turns both places into indices within it.
 * SurvivalWindow also inserts the player's own best as a row. Places come from counting strictly
 * higher scores, so the player stands ahead of competitors with an equal score.
 */
using SQLite;
using static Grumbleton.Services.LocalDB;

namespace Grumbleton.Services;

/// <summary>Ranks the player among one table's competitors. Extra places start a beginner far down.</summary>
internal readonly struct Leaderboard(SQLiteConnection connection, string table)
{
    public const string ClassicTable = "Player";
    public const string SurvivalTable = "SurvivalPlayer";

    private const int RowsAbove = 8;
    private const int RowsBelow = 3;
    private const int MaxRows = 51;

    public int CountAbove(int score) =>
        connection
            .FindWithQuery<LeaderboardPlace>($"SELECT COUNT(*) as place FROM {table} WHERE {table}.Score > ?", score)
            .place;

    public List<Player> Rows(int offset, int count) =>
        connection.Query<Player>($"SELECT * FROM {table} ORDER BY score DESC LIMIT ?,?", offset, count);

    public LeaderboardData ClassicWindow(int myScore, int myNewScore)
    {
        myScore = Math.Max(myScore, 1);
        // The new score is never taken below the old one, so the climb cannot run downwards. The
        // extra places follow the old score here, but the new one in SurvivalWindow.
        return Window(myScore, Math.Max(myNewScore, myScore), ExtraPlaces(myScore, 270_000, 10, 200_000));
    }

    public LeaderboardData SurvivalWindow(int myScore, int myNewScore)
    {
        myScore = Math.Max(myScore, 0);
        myNewScore = Math.Max(myNewScore, myScore);
        var board = Window(myScore, myNewScore, ExtraPlaces(myNewScore, 1800, 20, 421_079));
        InsertPersonalBest(board.playerList);
        return board;
    }

    private LeaderboardData Window(int myScore, int myNewScore, int extraPlaces)
    {
        Log.Info("extraPlace:" + extraPlaces);
        var newPlace = CountAbove(myNewScore);
        // With 20 competitors above the new score and 30 above the old, the offset is 12, toIndex
        // 8 and fromIndex 18, and 21 rows are asked for.
        var offset = Math.Max(newPlace - RowsAbove, 0);
        var board = new LeaderboardData { fromIndex = CountAbove(myScore) - offset, toIndex = newPlace - offset };

        var rows = Rows(offset, board.fromIndex + RowsBelow);
        board.playerList.AddRange(rows.Take(MaxRows));
        // A long climb is shortened by moving its start up by the rows cut off. With fromIndex 100
        // and 103 rows, 52 are dropped and fromIndex becomes 48, which keeps three rows from there
        // on.
        board.fromIndex -= rows.Count - board.playerList.Count;
        foreach (var (index, row) in board.playerList.Index())
            row.place = offset + index + 1 + extraPlaces;
        return board;
    }

    /// <summary>
    /// Falls from atZero at score 0 to nothing at goneAtScore, steeply at first. A classic score of
    /// 27,000 is a tenth of the way, so 0.9 to the 10th power times 200,000 gives about 69,700
    /// places.
    /// </summary>
    private static int ExtraPlaces(int score, int goneAtScore, int power, int atZero) =>
        score >= goneAtScore ? 0 : (int)MathF.Round(MathF.Pow(1f - (float)score / goneAtScore, power) * atZero);

    // Only strictly between two competitors. A player without a best is kept out by a score above them all.
    private static void InsertPersonalBest(List<Player> rows)
    {
        var best = QvPlayerData.bestSurvivalScore == 0 ? 1_000_000 : QvPlayerData.bestSurvivalScore;
        var index = rows.FindIndex(row => row.score < best);
        if (index <= 0 || rows[index - 1].score == best)
            return;

        // The new row takes the place number of the row it pushes down, and that row and all after
        // it move down by one.
        rows.Insert(
            index,
            new()
            {
                username = QvPlayerData.username,
                country = Publisher.Sdk.CountryCode,
                score = best,
                place = rows[index].place,
            }
        );
        foreach (var row in rows.Skip(index + 1))
            row.place++;
    }
}
