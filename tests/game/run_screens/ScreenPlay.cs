using System.Text.Json.Nodes;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>The level scene, entered through the hub with a prepared save, and played through the pointer.</summary>
internal sealed class ScreenPlay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Player _player;

    /// <param name="store">Members of the store's JSON object.</param>
    /// <param name="settings">Further members of the publisher's settings, each after a comma.</param>
    public ScreenPlay(
        string store = "",
        string video = "instant",
        string settings = "",
        string interstitial = "instant"
    )
    {
        File.WriteAllText(_folder["store.json"], $"{{{store}}}");
        File.WriteAllText(
            _folder["settings.json"],
            $$"""{ "ads": { "rewarded": "{{video}}", "interstitial": "{{interstitial}}" }{{settings}} }"""
        );
        Game = TestGame.Launch(_folder.Path);
        _player = new(Game, TextWriter.Null);
        Game.StepUntil(() => Sight.Scene == "HomeScene");
        Click("PlayButton");
        Game.StepUntil(() => Sight.Scene == "MainScene");
        Game.StepSeconds(1f);
    }

    public TestGame Game { get; }

    /// <summary>The store as it is on the disk.</summary>
    public JsonNode Saved => JsonNode.Parse(File.ReadAllText(_folder["store.json"]))!;

    public static bool Shows(string text) => Sight.Texts.Any(shown => Sight.Same(shown, text));

    public static bool Offers(string button) => UiProbe.Buttons().Exists(node => node.Name == button);

    /// <summary>Waits until the button can be pressed and has stopped popping in.</summary>
    public void Click(string button)
    {
        Game.StepUntil(() => Offers(button));
        Game.StepSeconds(0.4f);
        _player.ClickNode(button);
        Game.Step(2);
    }

    public void StartRun() => Game.Drag(new(270f, 400f), new(270f, 440f), 0.1f);

    public void Win(int coins)
    {
        StartRun();
        QvPlayerData.collectedCoins = coins;
        QvGameManager.instance.LevelCompleted();
    }

    public void Lose()
    {
        foreach (var guy in LevelManager.instance.goodGuys.ToList())
            guy.Die(sound: false);
        Game.StepUntil(() => QvGameManager.instance.state == GameState.gameover);
    }

    /// <summary>Closes the window, and reads what the next launch will find.</summary>
    public JsonNode Quit()
    {
        GameLoop.Quit();
        return Saved;
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }
}
