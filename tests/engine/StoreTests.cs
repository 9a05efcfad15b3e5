/*
 * Checks how saved values survive broken files, wrong types and folders that cannot be written.
 * Each test has a temporary folder, often prepared with a file or directory before the game opens
 * on it, and then looks at the values, the files and the warnings. Closing a game saves as well,
 * so some tests open one game after another on the same folder.
 */
namespace Grumbleton.Tests;

public sealed class StoreTests
{
    [Theory]
    [InlineData("{\"coins\": 2")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1]")]
    [InlineData("""{ "username": "\ud800" }""")]
    [InlineData("")]
    public void A_broken_file_is_set_aside_and_the_last_good_one_loaded(string garbage)
    {
        using var data = new TempFolder();
        // Two games are opened and closed in turn, so the store holds 2 and the copy kept before
        // it holds 1, which is the value expected back.
        foreach (int coins in new[] { 1, 2 })
            using (TestGame.Empty(data.Path))
                Store.SetInt("coins", coins);
        File.WriteAllText(data["store.json"], garbage);

        using var game = TestGame.Empty(data.Path);

        Assert.Equal(1, Store.GetInt("coins"));
        Assert.Equal(garbage, File.ReadAllText(data["store.json.unreadable"]));
        Assert.Contains("store.json", Assert.Single(game.Warnings));
    }

    /// <summary>A kill at any moment then loses at most the last second.</summary>
    [Fact]
    public void A_change_reaches_the_disk_within_a_second_while_play_goes_on()
    {
        using var data = new TempFolder();
        using var game = TestGame.Empty(data.Path);
        // The game is still open when the file is read, so a save made on closing cannot pass for
        // this one.
        Store.SetInt("coins", 7);
        game.StepSeconds(1f);

        // The write was begun within that second; the wait is only for the disk, however busy.
        bool written = SpinWait.SpinUntil(
            () => File.Exists(data["store.json"]) && File.ReadAllText(data["store.json"]).Contains("\"coins\": 7"),
            TimeSpan.FromSeconds(20)
        );
        Assert.True(written, "The change waits for the quit.");
    }

    [Fact]
    public void A_key_of_the_wrong_type_warns_once_and_its_value_is_kept()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["store.json"], """{ "coins": "many", "ratio": 1 }""");
        using (var game = TestGame.Empty(data.Path))
        {
            // Two reads and a write all meet the text "many", and together they may give only one
            // warning. The whole number in "ratio" reads as a float without any.
            Store.SetInt("coins", Store.GetInt("coins", 5) + Store.GetInt("coins"));
            Assert.Equal(1f, Store.GetFloat("ratio"));
            Assert.Single(game.Warnings);
        }
        Assert.Contains("many", File.ReadAllText(data["store.json"]));
    }

    [Theory]
    [InlineData("2147483647", 100)]
    [InlineData("-2147483648", 0)]
    [InlineData("-1", 0)]
    [InlineData("42", 42)]
    [InlineData("\"42\"", 7)]
    public void A_bounded_read_gives_the_nearer_end_or_the_fallback(string stored, int expected)
    {
        using var data = new TempFolder();
        // With two dollar signs, only the double braces are filled in and the single ones stay as
        // JSON. A quoted "42" is therefore text and gives the fallback 7, while -1 is a number and
        // gives the nearer end, 0.
        File.WriteAllText(data["store.json"], $$"""{ "n": {{stored}}, "x": {{stored}} }""");
        using var game = TestGame.Empty(data.Path);
        Assert.Equal(expected, Store.GetInt("n", 7, 0, 100));
        Assert.Equal(expected, Store.GetFloat("x", 7f, 0f, 100f));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_play_goes_on()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["file"], "");
        // The path leads through an ordinary file, so the folder cannot be created.
        using var game = TestGame.Empty(data["file/below"]);
        for (int coins = 1; coins <= 3; coins++)
        {
            Store.SetInt("coins", coins);
            Assert.False(Store.Flush());
        }
        Assert.Equal(3, Store.GetInt("coins"));
        Assert.Single(game.Warnings);
    }

    [Fact]
    public void A_previous_copy_that_cannot_be_kept_does_not_stop_the_saves()
    {
        using var data = new TempFolder();
        // A directory under the name of the previous copy makes keeping that copy fail, while the
        // store itself can still be written.
        Directory.CreateDirectory(data["store.previous.json"]);
        using var game = TestGame.Empty(data.Path);
        for (int coins = 1; coins <= 3; coins++)
        {
            Store.SetInt("coins", coins);
            Assert.True(Store.Flush());
        }
        Assert.Contains("\"coins\": 3", File.ReadAllText(data["store.json"]));
        Assert.Contains("store.previous.json", Assert.Single(game.Warnings));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused()
    {
        using var game = TestGame.Empty();
        Assert.Throws<DataFolderInUseException>(() => new DataFolder(game.DataFolder));
    }
}
