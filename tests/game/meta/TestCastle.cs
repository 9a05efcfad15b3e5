/*
 * Prepares a save and settings in a temporary folder, launches the game on them and offers
 * shortcuts for reading and pressing things. The static members ask the running game's container,
 * content or camera, so they need a started TestCastle. Restart throws the game away and starts
 * another on the same folder, so what it shows afterwards has been through the disk.
 */
using System.Text.Json;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>The game with the castle switched on, started in one scene and played through the pointer.</summary>
public sealed class TestCastle : IDisposable
{
    /// <summary>
    /// Outlives the single game: Restart keeps it, and Dispose removes it after the game has ended.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <param name="level">Of all four buildings.</param>
    public TestCastle(
        string scene = SceneNames.Castle,
        int level = 1,
        int units = 0,
        int coins = 0,
        int gems = 0,
        string video = "instant",
        Action<PlayerSave>? edit = null,
        int levelIndex = 31
    )
    {
        var save = new PlayerSave { Currencies = { ["unit"] = units, ["coin"] = coins } };
        foreach (string uid in (string[])["townhall", "goldmine", "barracks", "gemmine"])
            save.Buildings[uid] = new() { Level = level };
        // Runs after the defaults are filled in and before the save is written, so a test can
        // override any of them.
        edit?.Invoke(save);
        // The save becomes a string inside the store's own JSON, hence the second serialisation
        // below. Public fields are left out by the serialiser unless IncludeFields is set.
        string saved = JsonSerializer.Serialize(save, new JsonSerializerOptions { IncludeFields = true });
        // Gems go under the store's top-level "coins", while the castle's coins sit in the save's
        // Currencies.
        File.WriteAllText(
            _folder["store.json"],
            JsonSerializer.Serialize(
                new
                {
                    PlayerSave = saved,
                    coins = gems,
                    level = levelIndex,
                }
            )
        );
        File.WriteAllText(
            _folder["settings.json"],
            JsonSerializer.Serialize(
                new { ads = new { rewarded = video }, remote = new { CastleSettings = new { enabled = true } } }
            )
        );
        Start(scene);
    }

    public static PlayerModel Progress => Service<PlayerModel>();
    public static UIFrame Frame => Service<UIFrame>();

    public TestGame Game { get; private set; } = null!;
    public (int Units, int Coins, int Gems) Wallet => (Balance("Unit"), Balance("Coin"), Balance("Gem"));
    public List<string> Texts => UiProbe.Texts().ConvertAll(label => label.Text.Trim());

    public static T Service<T>() => ProjectInstaller.DiContainer.Get<T>();

    public static BuildingData Building(string name) => Content.Load<BuildingData>($"Castle/Buildings/{name}");

    public static CurrencyData Currency(string name) => Content.Load<CurrencyData>($"Castle/Currencies/{name}");

    public static int Balance(string currency) => Progress.GetCurrencyValue(Currency(currency));

    /// <summary>
    /// Uses the main camera as it stands now, so a point taken before the view moves no longer
    /// fits.
    /// </summary>
    public static Vector2 OnScreen(Node node) => Camera.Main!.WorldToScreen(node.Position).XY;

    public void Restart(string scene = SceneNames.Castle)
    {
        Game.Dispose();
        Start(scene);
    }

    /// <summary>
    /// Lets 0.3 seconds pass before the press, giving a screen that has just opened time to settle,
    /// and three frames after it for the press to take effect.
    /// </summary>
    public void Click(string button)
    {
        Game.StepSeconds(0.3f);
        new Player(Game, TextWriter.Null).ClickNode(button);
        Game.Step(3);
    }

    public void Tap(string building)
    {
        Game.Click(OnScreen(Service<BuildingManager>().GetBuildingSlot(Building(building))!.Node));
        Game.Step(2);
    }

    public void Buy(string building)
    {
        Tap(building);
        Click("BuyButton");
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Shared by the constructor and Restart. The files must be in the folder and the game created
    /// before the scene is launched; the five steps then let the scene come up before a test
    /// touches it.
    /// </summary>
    private void Start(string scene)
    {
        Game = TestGame.Empty(_folder.Path);
        GameLaunch.Start(scene);
        // The level scene does this on a player's way here.
        QvPlayerData.Init();
        Game.Step(5);
    }
}
