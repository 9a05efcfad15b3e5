/*
 * Checks how progress from an older binary save, player.data, is taken into QvPlayerData, whose
 * static values are loaded when one is constructed. Each test writes its files to a temporary
 * folder first, starts an empty game there, constructs QvPlayerData and compares the values, the
 * warnings or the file itself. Record builds the streams from Hex and Text, and Trap reveals
 * whether reading a stream creates an object of the type it names.
 */
using System.Text;

namespace Grumbleton.Tests;

public sealed class LegacyFileTests
{
    // Laid out by hand from MS-NRBF, so that the reader is not just checked against our writer.
    private static readonly byte[] Header = Hex("00 01000000 FFFFFFFF 01000000 00000000");

    /// <summary>
    /// Cutting six bytes removes the coins number (4), the transferred flag (1) and the end byte
    /// (1). The second entry names a real type that could be created, the third gives Coins another
    /// type than Level, and the fourth holds no class at all.
    /// </summary>
    public static TheoryData<byte[]> Unreadable =>
        [
            Record("PlayerData")[..^6],
            Record(typeof(Trap).FullName!, typeof(Trap).Assembly.FullName!),
            Record("PlayerData", types: "08 0B 01"),
            [.. Header, .. Hex("0A 0B")],
            // An array that claims two thousand million numbers.
            [.. Header, .. Hex("0F 01000000 C0FFFF7F 08 0B")],
            "not a stream"u8.ToArray(),
            [],
        ];

    [Fact]
    public void Progress_is_taken_over_once_and_never_downwards()
    {
        using var data = new TempFolder();
        File.WriteAllBytes(data["player.data"], Record("Old.Namespace.PlayerData"));
        // The store is behind in level and ahead in coins, so the larger must be picked number by
        // number: 12 over 3, but 800 over 500.
        File.WriteAllText(data["store.json"], """{ "level": 3, "coins": 800 }""");
        using var game = TestGame.Empty(data.Path);

        _ = new QvPlayerData();
        Assert.Equal((12, 800), (QvPlayerData.levelIndex, QvPlayerData.coins));
        Assert.Contains("\"level\": 12", File.ReadAllText(data["store.json"]));

        // A second takeover would raise the level to 12 again, so staying at 1 proves that the old
        // file counts once.
        QvPlayerData.levelIndex = 1;
        _ = new QvPlayerData();
        Assert.Equal(1, QvPlayerData.levelIndex);
        Assert.Empty(game.Warnings);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Any_other_stream_gives_one_warning_creates_nothing_and_is_left_alone(byte[] stream)
    {
        using var data = new TempFolder();
        File.WriteAllBytes(data["player.data"], stream);
        using var game = TestGame.Empty(data.Path);

        _ = new QvPlayerData();

        Assert.Contains("player.data", Assert.Single(game.Warnings));
        Assert.Equal((0, 0, false), (QvPlayerData.levelIndex, QvPlayerData.coins, Trap.Sprung));
        Assert.Equal(stream, File.ReadAllBytes(data["player.data"]));
    }

    [Fact]
    public void A_file_that_cannot_be_marked_still_gives_its_progress()
    {
        using var data = new TempFolder();
        File.WriteAllBytes(data["player.data"], Record("PlayerData"));
        // A directory under this name keeps a file from being written there, which makes the
        // marking fail.
        Directory.CreateDirectory(data["player.data.tmp"]);
        using var game = TestGame.Empty(data.Path);

        _ = new QvPlayerData();

        Assert.Equal(500, QvPlayerData.coins);
        Assert.Contains("cannot be marked", Assert.Single(game.Warnings));
        Assert.Equal(Record("PlayerData"), File.ReadAllBytes(data["player.data"]));

        // The old file still holds 500 coins and no mark, yet the next load must not bring them
        // back.
        QvPlayerData.coins = 100;
        _ = new QvPlayerData();
        Assert.Equal(100, QvPlayerData.coins);
    }

    [Fact]
    public void Numbers_past_what_play_can_reach_are_taken_as_far_as_it_can_and_a_win_adds_no_wrap()
    {
        using var data = new TempFolder();
        File.WriteAllBytes(data["player.data"], Record("PlayerData", values: "FFFFFF7F FFFFFF7F"));
        using var game = TestGame.Empty(data.Path);

        _ = new QvPlayerData();
        // Coins and level are already at their limits here, so the doubled 20 coins and the extra
        // level must leave both where they are.
        QvPlayerData.collectedCoins = 20;
        QvPlayerData.CollectCollectedCoins(2f);
        QvPlayerData.LevelUp();

        Assert.Equal(
            (ProgressLimits.MaxLevelIndex + 1, ProgressLimits.MaxCoins),
            (QvPlayerData.levelNumber, QvPlayerData.coins)
        );
    }

    [Fact]
    public void A_file_larger_than_a_record_can_be_is_refused_unread()
    {
        using var data = new TempFolder();
        // The record at the front is valid by itself, so only the added length can cause the
        // refusal.
        byte[] file = [.. Record("PlayerData"), .. new byte[100_000]];
        File.WriteAllBytes(data["player.data"], file);
        using var game = TestGame.Empty(data.Path);

        _ = new QvPlayerData();

        Assert.Equal((0, 0), (QvPlayerData.levelIndex, QvPlayerData.coins));
        Assert.Contains("player.data", Assert.Single(game.Warnings));
        Assert.Equal(file, File.ReadAllBytes(data["player.data"]));
    }

    /// <summary>Level 12, 500 coins, not yet transferred, unless the values say otherwise.</summary>
    private static byte[] Record(
        string name,
        string library = "Elsewhere, Version=0.0.0.0",
        string types = "08 08 01",
        string values = "0C000000 F4010000"
    ) =>
        [
            .. Header,
            .. Hex("0C 02000000"),
            .. Text(library),
            .. Hex("05 01000000"),
            .. Text(name),
            .. Hex("03000000"),
            .. Text("Level"),
            .. Text("Coins"),
            .. Text("transferred"),
            .. Hex($"00 00 00 {types} 02000000"),
            .. Hex($"{values} 00"),
            .. Hex("0B"),
        ];

    private static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", ""));

    /// <summary>
    /// The length is written as one byte and counted in characters, so callers must pass ASCII text
    /// of at most 127 characters.
    /// </summary>
    private static byte[] Text(string text) => [(byte)text.Length, .. Encoding.UTF8.GetBytes(text)];

    public sealed class Trap
    {
        public Trap() => Sprung = true;

        public static bool Sprung { get; private set; }
    }
}
