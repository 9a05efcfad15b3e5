/*
 * Checks that player progress outlives quitting, damaged files and failed writes. Most tests put
 * files in a temporary folder, run a game on it and look at the files or the model afterwards; a
 * second launch on the same folder reads what the first one left. The player model is saved as
 * JSON text under the PlayerSave key of store.json, while the failed write is tested on a separate
 * file through SaveManager.
 */
using System.Text.Json.Nodes;

namespace Grumbleton.Tests;

public sealed class SaveTests
{
    private static readonly CurrencyData Gem = new() { Uid = "gem" };

    /// <summary>
    /// Resolved at each use, so after a second launch it gives the model of the game now running.
    /// </summary>
    private static PlayerModel Model => ProjectInstaller.DiContainer.Get<PlayerModel>();

    [Fact]
    public void A_change_in_the_last_moment_is_there_at_the_next_launch()
    {
        using var data = new TempFolder();
        using (TestGame.Launch(data.Path))
        {
            // A balance stops at zero: 0 - 50 stays 0, and adding 30 gives 30, not -20.
            Model.ChangeCurrency(Gem, -50);
            Model.ChangeCurrency(Gem, 30);
        }
        // No frame is stepped after the change, so disposing the game has to write it. The whole
        // text is compared, so a new or reordered field in the save changes this expectation.
        Assert.Equal(
            """{"Currencies":{"gem":30},"PendingCurrencies":{},"Buildings":{},"UnitOverflowCount":0}""",
            (string?)Stored(data)["PlayerSave"]
        );
        using (TestGame.Launch(data.Path))
            Assert.Equal(30, Model.GetCurrencyValue(Gem));
    }

    /// <summary>
    /// The rows are a save cut short, a field of the wrong type, and a value that is not text at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(""" "{\"Currencies\":{\"gem\":9},\"Buildings\":[" """)]
    [InlineData(""" "{\"Currencies\":{\"gem\":9},\"UnitOverflowCount\":\"many\"}" """)]
    [InlineData("17")]
    public void An_unreadable_save_warns_once_and_outlives_the_next_write(string json)
    {
        using var data = new TempFolder();
        // An earlier unreadable copy already holds the first spare key, so the new one has to go
        // under PlayerSave.unreadable2.
        File.WriteAllText(data["store.json"], $$"""{ "PlayerSave": {{json}}, "PlayerSave.unreadable": "older" }""");
        using (var game = TestGame.Launch(data.Path))
        {
            Assert.Contains("store.json", Assert.Single(game.Warnings));
            // The broken rows name 9 gems, but a save that fails to load must not be applied in
            // part.
            Assert.Equal(0, Model.GetCurrencyValue(Gem));
            Model.ChangeCurrency(Gem, 1);
        }
        // Compared as nodes because the kept value may be a number, as in the row with 17.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), Stored(data)["PlayerSave.unreadable2"]));
        Assert.Equal("older", (string?)Stored(data)["PlayerSave.unreadable"]);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_tried_again()
    {
        using var data = new TempFolder();
        const string old = """{"Currencies":{"gem":5},"Buildings":null}""";
        File.WriteAllText(data["save.json"], old);
        // A directory with the name of the temporary file makes the write fail before the real
        // file is touched.
        Directory.CreateDirectory(data["save.json.tmp"]);
        using var game = TestGame.Empty(data.Path);
        var model = new PlayerModel();
        Node.Create("Saves")
            .Add(
                new SaveManager
                {
                    autoSaveOnChange = true,
                    saver = new FileOnDiskSaver { fileName = "save.json" },
                }
            )
            .TryLoad(model, null);

        model.ChangeCurrency(Gem, 1);
        game.StepSeconds(2);
        Assert.Single(game.Warnings);
        Assert.Equal(old, File.ReadAllText(data["save.json"]));

        // With the obstacle gone the save must succeed by itself; nothing changes the model again.
        Directory.Delete(data["save.json.tmp"]);
        game.StepSeconds(4);
        Assert.Contains("\"gem\":6", File.ReadAllText(data["save.json"]));
    }

    [Fact]
    public void Gems_follow_the_coins_and_keep_paying_back_after_their_scene_is_gone()
    {
        using var game = TestGame.Launch();
        QvPlayerData.coins = 250;
        var link = Node.Create("Link").Add(new CrossVersionSaveManager { gemCurrency = Gem });
        link.Inject();
        game.Step();
        // The link between gems and coins must outlive its node: 250 coins and 40 gems more give
        // 290.
        link.Node.DestroyNow();

        Model.ChangeCurrency(Gem, 40);

        Assert.Equal(290, QvPlayerData.coins);
    }

    [Theory]
    [InlineData("settings.json")]
    [InlineData(LocalDB.LocalFileName)]
    [InlineData(LocalDB.PlayerFileName)]
    public void Garbage_in_a_file_gives_one_warning_a_game_and_loses_nothing(string file)
    {
        using var data = new TempFolder();
        string garbage = string.Concat(Enumerable.Repeat("{ garbage ", 200));
        File.WriteAllText(data[file], garbage);
        using var game = TestGame.Launch(data.Path);

        game.StepUntil(() => UiProbe.Texts().Exists(label => label.Text == "PLAY"));

        Assert.Contains(file, Assert.Single(game.Warnings));
        // The pattern matches the file itself and any copy whose name begins with it, so the
        // garbage may stay in place or be moved aside.
        Assert.Contains(Directory.GetFiles(data.Path, file + "*"), kept => File.ReadAllText(kept) == garbage);
        Assert.Equal(3001, LocalDB.instance!.GetLeaderboardPlace(-1));
    }

    /// <summary>
    /// Reads the file on disk and not the running store, so it shows a change only after that has
    /// been written.
    /// </summary>
    private static JsonNode Stored(TempFolder data) => JsonNode.Parse(File.ReadAllText(data["store.json"]))!;
}
