/*
 * Brings the game to a loaded level for a test to drive. The constructor writes the save, the
 * settings and any replacement content to temporary folders, starts the game on them, presses play
 * and waits until the level has sections. Tests then move time through Game and read the Crowd.
 */
using System.Text.Json;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>The level scene, waiting for its first drag.</summary>
internal sealed class TestLevel : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TempFolder _content = new();

    /// <param name="props">Items of a course of open ground, played in place of the level's own.</param>
    /// <param name="upgrades">The attack and defence levels bought so far.</param>
    /// <param name="files">Content that replaces the game's.</param>
    public TestLevel(
        int level = 2,
        string settings = "{}",
        string[]? props = null,
        int upgrades = 0,
        params (string Path, string Text)[] files
    )
    {
        // The member names become the keys of the saved JSON, so renaming one changes the save.
        var store = new
        {
            level,
            attack = upgrades,
            defense = upgrades,
        };
        File.WriteAllText(_data["store.json"], JsonSerializer.Serialize(store));
        File.WriteAllText(_data["settings.json"], settings);
        // Given props, the open ground is written and the files argument is ignored.
        foreach (var (path, text) in props is null ? files : OpenGround(level, props))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_content[path])!);
            File.WriteAllText(_content[path], text);
        }

        Game = new TestGame(new() { DataFolder = _data.Path, ExtraContent = _content.Path });
        GameLaunch.Start();
        Game.StepUntil(() => UiProbe.Buttons().Exists(button => button.Name == "PlayButton"));
        Player.ClickNode("PlayButton");
        // The instance is tested first because the level scene may not exist yet.
        Game.StepUntil(() => LevelManager.instance != null && LevelManager.instance.Sections.Count > 0);
    }

    public TestGame Game { get; }
    public Player Player => new(Game, TextWriter.Null);
    public List<GuyController> Crowd => LevelManager.instance.goodGuys;

    /// <summary>
    /// TrueForAll holds for an empty list, so without the count the wait would end before anyone
    /// has appeared.
    /// </summary>
    public void RunPast(float y) =>
        Game.StepUntil(() => Crowd.Count > 0 && Crowd.TrueForAll(guy => guy.Node.Position.Y > y));

    /// <summary>
    /// The game ends first, so that it no longer runs on the folders when they go.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        _data.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Replaces the level list with the same section throughout, so whichever level is asked for
    /// plays the open ground. The props follow the trench as further items of its YAML list.
    /// </summary>
    private static (string, string)[] OpenGround(int level, string[] props)
    {
        // The list needs an entry at the index itself: level 2 takes three, 0 to 2.
        var levels = Enumerable.Repeat(new { resourcePath = "Open" }, level + 1);
        return
        [
            ("Level/Databases/Default.json", JsonSerializer.Serialize(new { levels, randomLevels = new[] { "Open" } })),
            (
                "Open.yaml",
                $$"""
                use: Level/Section
                height: 30
                Section: { route: [[0, -1], [0, 31]] }
                change:
                  Course:
                    children: [{ use: Level/Props/Trench, at: [0, 6], width: 8, length: 20 }, {{string.Join(
                    ", ",
                    props
                )}}]
                """
            ),
        ];
    }
}
