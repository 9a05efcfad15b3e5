/*
 * Follows units, coins and gems as the player moves between levels, castle and raid, and checks
 * what a restart or a killed game leaves of them. Journeys are played from scripts on a stored
 * scenario or by clicks in a TestCastle. The last test repeats RoundTrip and compares two results
 * of Census, which counts the nodes, services, event handlers and pictures alive at that moment.
 */
using System.Reflection;
using Grumbleton.Workbench;
using static Grumbleton.Tests.TestCastle;

namespace Grumbleton.Tests;

/// <summary>The ways between the levels, the castle and the raid.</summary>
public sealed class CastleVisitTests
{
    [Fact]
    public void The_wallet_adds_up_at_each_step_of_the_journey_and_after_a_restart()
    {
        string scenario = Path.Join(TestGame.Repository, "tests/scenarios/castle");
        using var data = new TempFolder(scenario);
        var wallets = new List<(int Units, int Coins, int Gems)>();
        // Runs at each report of the script and once more by hand after the restart, which makes
        // the last of the ten entries below.
        void Count() => wallets.Add((Balance("Unit"), Balance("Coin"), QvPlayerData.coins));

        // The block ends the first game before the second starts on the same folder, so the second
        // sees only what was saved.
        using (var game = TestGame.Launch(data.Path))
            new Script(File.ReadAllText(scenario + ".txt"), false).PlayWith(
                new Player(game, TextWriter.Null) { Reported = Count }
            );
        using (var game = TestGame.Launch(data.Path))
        {
            new Script("until text \"Play\"\nclick \"Play\"\nuntil state upgrade", false).PlayWith(
                new Player(game, TextWriter.Null)
            );
            Count();
        }

        // The gems are counted from what the won level left.
        Assert.Equal(
            [
                (40, 900, 0), // The survivors fill the camp.
                (40, 900, 0),
                (40, 900, 0),
                (40, 600, -150), // All four are built.
                (40, 610, -148), // Both mines are collected.
                (40, 610, -148),
                (46, 135, -373), // All four are upgraded, and six units trained.
                (0, 595, -373), // Each unit has stolen ten coins.
                (0, 595, -373),
                (0, 595, -373),
            ],
            wallets.Select(wallet => wallet with { Gems = wallet.Gems - wallets[0].Gems })
        );
    }

    [Fact]
    public void The_bar_leads_from_the_castle_into_a_fresh_survival_run_once_it_is_open()
    {
        // The index counts from zero: at 29 the thirtieth level is still to be won and the bar
        // names it, and at 30 survival is open. The block closes this castle before the next one
        // starts.
        using (var locked = new TestCastle(levelIndex: 29))
        {
            Assert.DoesNotContain(UiProbe.Buttons(), button => button.Name == "SurvivalButton");
            Assert.Contains("Level 30", locked.Texts);
        }
        using var castle = new TestCastle(levelIndex: 30);
        castle.Click("SurvivalButton");
        new Campaigner(castle.Game).ReachRun();
        Assert.Equal((true, 1), (QvGameManager.isSurvival, QvPlayerData.survivalLevel));
        Assert.Contains("Survival/", LevelManager.instance.sectionNames[^1]);
    }

    /// <summary>
    /// The camp holds 50. So 5 and 30 make 35, 40 and 30 are cut from 70 to 50, and a stored 60
    /// comes down to 50 as well. The count still to be shown keeps all the survivors, even those
    /// without room.
    /// </summary>
    [Theory]
    [InlineData(5, 30, 35)]
    [InlineData(40, 30, 50)]
    [InlineData(60, 10, 50)]
    public void Survivors_are_granted_once_and_before_their_flight(int units, int survivors, int expected)
    {
        using var castle = new TestCastle(SceneNames.Main, units: units);
        Service<GameInfo>().RemainingUnitCount = survivors;
        Frame.Open<UnitOverflowScreen>();
        castle.Game.Step(10);
        // The grant is already done while the units are still flying. A restart at this point can
        // then neither lose the survivors nor grant them again.
        Assert.Equal((0, true), (Service<GameInfo>().RemainingUnitCount, Scenes.FindAll<DooberElement>().Any()));
        castle.Restart(SceneNames.Main);
        Assert.Equal((expected, survivors), (castle.Wallet.Units, Progress.UnitOverflowCount));
    }

    /// <summary>
    /// The empty row stops on the win screen with the choice still open; the other first declines
    /// the offer and waits for the next button.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("click @NoThanksButton\nuntil text \"Next\"\nwait 0.5")]
    public async Task A_crash_on_the_win_screen_keeps_the_survivors_as_units(string choice)
    {
        string script = $"""
            until text "Play"
            wait 1
            click "Play"
            until state upgrade
            wait 1
            click @PlayButton
            steer
            until text "No thanks"
            wait 0.5
            {choice}
            report
            """;
        string scenario = Path.Join(TestGame.Repository, "tests/scenarios/castle");
        var store = await KilledPlay.Run(
            File.ReadAllText(Path.Join(scenario, "store.json")),
            script,
            SceneNames.Preload,
            File.ReadAllText(Path.Join(scenario, "settings.json"))
        );
        var saved = KilledPlay.Castle(store);
        // The camp holds 40 before the town hall stands; all 145 are still to be shown arriving.
        Assert.Equal((40, 145), (saved.Currencies["unit"], saved.UnitOverflowCount));
    }

    [Fact]
    public void Fifty_round_trips_leave_no_more_behind_than_one()
    {
        using var castle = new TestCastle(units: 20);
        // The first trip comes before the baseline, so whatever is created once and then kept does
        // not count as left behind.
        RoundTrip(castle);
        var afterOne = Census();
        // Starts at 1 because one trip is already made, which gives fifty in all.
        for (int trip = 1; trip < 50; trip++)
            RoundTrip(castle);
        Assert.Equal(afterOne, Census());
    }

    /// <summary>Into a raid that sends a few units and is given up, to the levels and back, all by pointer.</summary>
    private static void RoundTrip(TestCastle castle)
    {
        castle.Click("RaidButton");
        // The screen has to be seen open first: the wait for it to vanish would otherwise be over
        // before it appeared.
        castle.Game.StepUntil(() => Frame.IsOpen<MatchMakingScreen>(), 10);
        castle.Game.StepUntil(() => !Frame.IsVisible<MatchMakingScreen>(), 240);
        var target = OnScreen(Service<RaidBuildingManager>().GetAllBuildings().First().BuildingController.Node);
        // Start and end are the same point, so this is a press held on the building.
        castle.Game.Drag(target, target, 0.2f);
        // Without a unit sent, the trip would leave out the part of the raid that creates objects.
        Assert.NotNull(Scenes.Find<RaidUnitController>());
        castle.Click("CloseButton");
        castle.Game.StepUntil(() => Scenes.Active.Name == SceneNames.Castle, 120);
        castle.Click("PlayButton");
        castle.Game.StepUntil(() => Sight.State == nameof(GameState.mainMenu), 240);
        castle.Click("UpgradeButton");
        castle.Game.StepUntil(() => Sight.State == nameof(GameState.upgrade), 240);
        castle.Click("CityButton");
        castle.Game.StepUntil(() => Scenes.Active.Name == SceneNames.Castle, 240);
        castle.Game.Step(5);
    }

    /// <summary>
    /// The pictures that a window keeps for drawing them: one a label, and one for each sprite and mesh however many show it.
    /// </summary>
    private static int Textures() =>
        Scenes.FindAll<Label>(true).Count()
        + Scenes.FindAll<Image>(true).Select(image => image.sprite).OfType<Sprite>().Distinct().Count()
        + Scenes.FindAll<MeshView>(true).Select(view => view.Mesh).OfType<Mesh>().Distinct().Count();

    /// <summary>
    /// Gives the counts as one tuple, so a failed comparison shows which of the four has grown.
    /// </summary>
    private static (int Nodes, int Services, int Handlers, int Textures) Census()
    {
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic;
        object[] lasting = [Progress, Service<RoutineRunner>()];
        // Looks through the fields of the lasting objects for delegates, since a handler left on
        // one of them outlives its scene.
        var ofServices = lasting.SelectMany(owner =>
            owner.GetType().GetFields(Any | BindingFlags.Instance).Select(field => field.GetValue(owner))
        );
        // Node and PlayerModel only name the assemblies to search. Generic types are passed over
        // because a static field cannot be read while type parameters are open. An event declared
        // without accessors keeps its handlers in a field of the same name; where no such field
        // exists, the null is dropped by OfType below.
        var ofClasses = new[] { typeof(Node), typeof(PlayerModel) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type =>
                type.GetEvents(Any | BindingFlags.Static)
                    .Select(named => type.GetField(named.Name, Any | BindingFlags.Static)?.GetValue(null))
            );
        // Nodes with an AudioController are left out of the count. Handlers are counted one by
        // one, so a second subscription to the same event shows as well.
        return (
            Scenes.Nodes.Count(node => node.Get<AudioController>() == null),
            ProjectInstaller.DiContainer.GetAllInstances().Count,
            ofServices.Concat(ofClasses).OfType<Delegate>().Sum(handlers => handlers.GetInvocationList().Length),
            Textures()
        );
    }
}
