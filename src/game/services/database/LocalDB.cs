/*
 * Opens both databases on waking and answers queries for texts and leaderboards through them. The
 * first component to wake becomes the instance; one that finds another in place switches its own
 * node off and opens nothing. Texts are read once into a dictionary, which is dropped after an
 * edit or a clear, while boards are queried afresh at each call. The classic board lives in
 * playerDB and the survival board in localDB, so a new game version replaces the survival scores
 * along with the texts.
 */
using System.Globalization;
using System.Text;
using SQLite;

namespace Grumbleton.Services;

/// <summary>Owns the two SQLite files: the texts, and the simulated competitors of both leaderboards.</summary>
public sealed class LocalDB : Component
{
    /// <summary>Replaced with each new version of the game, so that new texts arrive.</summary>
    public const string LocalFileName = "Grumbleton-LocalDB.db";

    /// <summary>Never replaced, because its scores grow from day to day.</summary>
    public const string PlayerFileName = "Grumbleton-PlayerDB-001.db";

    private const string VersionKey = "last_app_version";

    public static LocalDB? instance;

    /// <summary>
    /// Null means not loaded or out of date, and the next lookup reads the whole table again. Code
    /// that changes the table has to set it back to null.
    /// </summary>
    private Dictionary<string, Localization>? _texts;

    public DBInfo localDB { get; private set; } = null!;
    public DBInfo playerDB { get; private set; } = null!;

    public IEnumerable<Localization> Texts => TextsByKey.Values;

    /// <summary>
    /// ToDictionary throws on a null or repeated key, so rows without a key are left out and only
    /// the first row of each key is kept.
    /// </summary>
    private Dictionary<string, Localization> TextsByKey =>
        _texts ??= localDB
            .connection.Table<Localization>()
            .ToList()
            .Where(row => row.key != null)
            .DistinctBy(row => row.key)
            .ToDictionary(row => row.key!);

    /// <summary>
    /// Made anew at each use, because DeleteCopy swaps the connection and a stored Leaderboard
    /// would keep the disposed one.
    /// </summary>
    private Leaderboard Classic => new(playerDB.connection, Leaderboard.ClassicTable);

    public Localization? GetLocalizationForKey(string key) => TextsByKey.GetValueOrDefault(key);

    public LeaderboardData GetLeaderboard(int myScore, int myNewScore) => Classic.ClassicWindow(myScore, myNewScore);

    public LeaderboardData GetSurvivalLeaderboard(int myScore, int myNewScore) =>
        new Leaderboard(localDB.connection, Leaderboard.SurvivalTable).SurvivalWindow(myScore, myNewScore);

    /// <summary>The true place among the stored competitors, from 1.</summary>
    public int GetLeaderboardPlace(int myScore) => Classic.CountAbove(myScore) + 1;

    /// <summary>
    /// The coin total decides which competitors move. The days matter only when at most three are
    /// ahead of the player, where they widen the leaders' possible gain.
    /// </summary>
    public void IncrementFakeScores(int days) =>
        FakeScores.Grow(playerDB.connection, QvPlayerData.totalCoinsEverCollected, days);

    /// <summary>
    /// SQLite failures are logged and not passed on, so a caller cannot tell whether the statement
    /// took effect. A read-only, full or unopenable database gives a warning, and other SQLite
    /// failures give an error.
    /// </summary>
    public static void ExecuteNonQuery(SQLiteConnection connection, string statement)
    {
        try
        {
            connection.Execute(statement);
        }
        catch (SQLiteException failure)
            when (failure.Result is SQLite3.Result.ReadOnly or SQLite3.Result.Full or SQLite3.Result.CannotOpen)
        {
            Log.Warning($"{connection.DatabasePath} cannot be written: {failure.Message}");
        }
        catch (SQLiteException failure)
        {
            Log.Error("MySQL error: " + failure.Message);
        }
    }

    /// <summary>An editing aid: sets one column of a text's row, adding the row if need be.</summary>
    public void UpdateLocalization(string key, string languageCode, string value)
    {
        // The row has to exist first, because an UPDATE that matches no row changes nothing and
        // raises no error.
        if (GetLocalizationForKey(key) == null)
            localDB.connection.Insert(new Localization { key = key, used_num = 1 });
        // A parameter can stand only for a value, so the column name is put into the statement
        // itself, and only if it is description or a listed language. The dash is removed to match
        // the column: zh-Hans becomes zhHans. With an unknown code no text changes, though a row
        // added above stays.
        if (languageCode == "description" || Localization.Languages.Contains(languageCode))
            localDB.connection.Execute(
                $"UPDATE Localization SET {languageCode.Replace("-", "")} = ? WHERE key = ?",
                value,
                key
            );
        _texts = null;
    }

    /// <summary>
    /// Afterwards both connections serve empty tables in memory. The cache is dropped too, or the
    /// old texts would still be found.
    /// </summary>
    public void ClearPersistent()
    {
        localDB.DeleteCopy();
        playerDB.DeleteCopy();
        _texts = null;
    }

    /// <summary>
    /// Logs the board for a climb from 20 below the best to 500 above it. With no best yet, the old
    /// score of -20 is raised to 0 by SurvivalWindow.
    /// </summary>
    public void SurvivalLeaderboardTest()
    {
        var best = QvPlayerData.bestSurvivalScore;
        Log.Info("Best survival score:" + best);
        Log.Info(FormattableString.Invariant($"My score:{best - 20}"));
        Log.Info("My new score:" + (best + 500));
        Log.Info("••• Leaderboard data: " + GetSurvivalLeaderboard(best - 20, best + 500));
    }

    protected override void OnWake() => SetupDB();

    protected override void OnDestroyed()
    {
        // A duplicate that SetupDB switched off never received its databases, hence the null
        // checks.
        localDB?.connection.Dispose();
        playerDB?.connection.Dispose();
    }

    private void SetupDB()
    {
        if (instance != null)
        {
            Node.SetActive(false);
            return;
        }
        instance = this;

        Log.Info("••••••••••••••••• Local DB ••••••••••••••••••••");
        localDB = new(LocalFileName, Localization.Table, Leaderboard.SurvivalTable);
        playerDB = new(PlayerFileName, Leaderboard.ClassicTable);

        var version = Host.Current.Version;
        // Without a stored version the default makes both equal, so no replacement is asked for. A
        // first run still gets its copy, because Open finds no file.
        var lastVersion = Store.GetString(VersionKey, version);
        Log.Info($"Last version:{lastVersion} this version:{version}");

        playerDB.Open(replace: false);
        // The version is saved only when Open succeeds. After a failed replacement the old one
        // stays in Store, and the next start tries again.
        if (localDB.Open(replace: lastVersion != version))
            Store.SetString(VersionKey, version);
    }

    /// <summary>One text in every language. The column <see cref="id"/> is Indonesian, not a key.</summary>
    public sealed class Localization
    {
        /// <summary>
        /// Must match the table's name in the shipped file. DBInfo also compares against it to tell
        /// the texts from the score tables.
        /// </summary>
        public const string Table = nameof(Localization);

        /// <summary>
        /// A further language needs an entry here, a property named like the code without its dash,
        /// and a case in the switch of In.
        /// </summary>
        public static readonly IReadOnlyList<string> Languages =
        [
            "en",
            "zh-Hans",
            "zh-Hant",
            "fr",
            "de",
            "it",
            "ja",
            "ko",
            "pt",
            "ru",
            "es",
            "sv",
            "id",
        ];

        public string? key { get; set; }
        public string? en { get; set; } = "";
        public string? zhHans { get; set; } = "";
        public string? zhHant { get; set; } = "";
        public string? fr { get; set; } = "";
        public string? de { get; set; } = "";
        public string? it { get; set; } = "";
        public string? ja { get; set; } = "";
        public string? ko { get; set; } = "";
        public string? pt { get; set; } = "";
        public string? ru { get; set; } = "";
        public string? es { get; set; } = "";
        public string? sv { get; set; } = "";
        public string? id { get; set; } = "";
        public string? description { get; set; } = "";
        public int used_num { get; set; }

        /// <summary>
        /// An unknown code gives an empty string, while a known language can give null if its
        /// column holds none, so callers have to expect both.
        /// </summary>
        public string? In(string languageCode) =>
            languageCode switch
            {
                "en" => en,
                "zh-Hans" => zhHans,
                "zh-Hant" => zhHant,
                "fr" => fr,
                "de" => de,
                "it" => it,
                "ja" => ja,
                "ko" => ko,
                "pt" => pt,
                "ru" => ru,
                "es" => es,
                "sv" => sv,
                "id" => id,
                _ => "",
            };
    }

    /// <summary>A competitor on either board.</summary>
    public sealed class Player
    {
        public int id { get; set; }
        public string username { get; set; } = "";
        public string country { get; set; } = "";
        public int score { get; set; }

        /// <summary>The rank to show.</summary>
        [Ignore]
        public int place { get; set; }
    }

    /// <summary>
    /// Receives the result of Leaderboard.CountAbove. SQLite-net fills properties by column name,
    /// so this one must keep the name of the alias in that query.
    /// </summary>
    public sealed class LeaderboardPlace
    {
        public int place { get; set; }
    }

    /// <summary>The part of a board that a climb passes through, best first.</summary>
    public sealed class LeaderboardData
    {
        public readonly List<Player> playerList = [];

        /// <summary>Where the player stood and stands. Below every competitor these lie past the list's end.</summary>
        public int fromIndex,
            toIndex;

        /// <summary>
        /// Formatted with the invariant culture, so that the separators in the log do not change
        /// with the device's language.
        /// </summary>
        public override string ToString()
        {
            var invariant = CultureInfo.InvariantCulture;
            var rule = "\n" + new string('-', 59);
            var text = new StringBuilder().Append(invariant, $"\nfromIndex: {fromIndex}--> toIndex: {toIndex}{rule}");
            foreach (var (index, row) in playerList.Index())
                text.Append(
                    invariant,
                    $"\n {index}:  #{row.place:#,###}. {row.country} {row.username, -20} {row.score:#,##0}"
                );
            return text.Append(rule).ToString();
        }
    }
}
