/*
 * Works through the tester's admin menu and checks that each setting reaches the running game.
 * Every test gets a fresh game, started as a tester with known levels, and shares three helpers:
 * InMenu opens the admin menu around a change, BeginRun starts a run with the finger held down,
 * and Restart lifts the finger and returns to the pre-run screen. Most rows act only when a level
 * is set up, so a change is followed by a run, a restart and another run before its effect is
 * read. Colours are the exception and are checked while the menu is open.
 */
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>Each row is changed through the pointer, and its effect is looked for in the game, not in the row.</summary>
public sealed class AdminRowTests : IDisposable
{
    /// <summary>
    /// A marker colour; the test checks before each change that nothing draws it yet.
    /// </summary>
    private static readonly Color _magenta = new(1f, 0f, 1f);

    /// <summary>
    /// Maps a row's button to the sign of its effect. A check must be false in the starting state
    /// and true after one click: level index 2 is number 3 and becomes 4, and attack and defense go
    /// from 3 to 4. The keys also feed the theory, so a new entry is a new test case.
    /// </summary>
    private static readonly Dictionary<string, Func<bool>> _effects = new()
    {
        ["NextLevelButton"] = () => QvPlayerData.levelNumber == 4,
        ["NextAttackButton"] = () => Ours.attackLevel == 4,
        ["NextDefenseButton"] = () => Ours.defenseLevel == 4,
        ["NextAddedGuysButton"] = () => LevelManager.instance.goodGuys.Count == 20,
        ["PreviousGuySizeButton"] = () => IsSmall(Ours) && !IsSmall(Theirs),
        ["PreviousBadGuySizeButton"] = () => IsSmall(Theirs) && !IsSmall(Ours),
        ["NextGuyArmyButton"] = () => LevelManager.instance.goodGuys.Count == 40,
        ["PreviousBadGuyArmyButton"] = () => Scenes.Find<BattleZone>()!.TotalBadGuys == 10,
        ["NextBossButton"] = () => LevelManager.instance.badGuys.Exists(guy => guy.IsBoss),
        ["PreviousPowerButton"] = () => PowerManager.power == PowerType.magnet,
        ["NextThemeButton"] = () => Draws(ThemeManager.instance.Themes[1].Wall),
        ["CameraAngleRow"] = () => CrowdFollow.instance.state == CrowdFollow.CameraState.Low,
        ["UIRow"] = () => !Sight.Texts.Any(),
        ["FingerRow"] = () => UiProbe.IsVisible(TouchManager.instance.finger),
        ["FpsRow"] = () => Sight.Texts.Any(text => text.Contains("fps")),
    };

    private readonly ScreenPlay _play = new(
        """ "level": 2, "attack": 3, "defense": 3 """,
        video: "none",
        settings: """, "tester": true, "cohort": "ThirdIncremental" """
    );

    public static TheoryData<string> Buttons => [.. _effects.Keys];

    /// <summary>
    /// Looked up at each use, because a restart sets the level up again and an older reference
    /// could point to a guy who is gone.
    /// </summary>
    private static GuyController Ours => LevelManager.instance.goodGuys[0];
    private static GuyController Theirs => LevelManager.instance.badGuys[0];

    public void Dispose() => _play.Dispose();

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_row_takes_effect_when_the_level_is_next_set_up(string button)
    {
        BeginRun();
        // Proves that the sign is absent beforehand, so the final check can only pass through the
        // click.
        Assert.False(_effects[button]());
        Restart();

        InMenu(() => _play.Click(button));
        BeginRun();
        Restart();
        BeginRun();

        Assert.True(_effects[button]());
    }

    [Fact]
    public void Each_colour_row_paints_the_world_at_once()
    {
        var player = new Player(_play.Game, TextWriter.Null);
        // Only the enemy is out of sight of the start.
        Theirs.Node.Position = Ours.Node.Position + Vector3.UnitY * 4f;
        InMenu(() =>
        {
            foreach (string row in "Guy BadGuy GrassTop GrassEdge Bush Floor BackGround Wall".Split(' '))
            {
                // Also shows that the reset of the previous row worked; leftover magenta would
                // make the next check meaningless.
                Assert.False(Draws(_magenta), row);
                player.ClickNode($"{row}ColorField");
                // Six presses clear the six hex digits already in the field.
                for (int i = 0; i < 6; i++)
                    player.Press(Key.Backspace);
                player.Type("ff00ff");
                player.Press(Key.Enter);
                Assert.True(Draws(_magenta), row);
                _play.Click($"Reset{row}ColorButton");
            }
        });
    }

    [Fact]
    public void The_usual_view_comes_back_when_the_low_camera_is_switched_off()
    {
        var usual = (Camera.Main!.background, Camera.Main.far);
        // The first round switches the low camera on and the second switches it off, each followed
        // by a run and a restart so that it takes hold.
        for (int i = 0; i < 2; i++)
        {
            InMenu(() => _play.Click("CameraAngleRow"));
            BeginRun();
            Restart();
        }
        Assert.Equal(usual, (Camera.Main.background, Camera.Main.far));
    }

    [Fact]
    public void Self_play_gets_past_news_an_end_chest_and_the_end_of_a_survival_run()
    {
        var manager = QvGameManager.instance;
        InMenu(() => _play.Click("SelfPlayingRow"));
        _play.Game.StepUntil(() => manager.state == GameState.game);
        PowerView.view.Show();
        // Fills the chest's progress to what it requires, so that completing this level brings up
        // the end chest. From here on nothing is clicked; self-play has to get past each screen.
        Store.SetFloat("End_Chest_Xp", EndChestManager.Instance.XpRequired);
        manager.LevelCompleted();
        _play.Game.StepUntil(() => EndChestView.instance.active);
        _play.Game.StepUntil(() => manager.state == GameState.game);
        Assert.False(PowerView.view.active);

        SurvivalScreen.view.Init();
        // The state is still that of the last run, so without this second the next wait could end
        // before the survival run begins.
        _play.Game.StepSeconds(1f);
        _play.Game.StepUntil(() => manager.state == GameState.game);
        _play.Lose();
        _play.Game.StepUntil(() => manager.state == GameState.game);
    }

    [Fact]
    public void Self_play_shows_no_advert_finds_no_key_and_meets_its_own_success_ratio()
    {
        List<string> log = [];
        Log.Written += (_, line) => log.Add(line);
        Store.SetInt("Plovix_Total_Collected_Key", 3);
        // Restarts once and reports five signs: interstitial logged, key would spawn, enough keys
        // held, boost equal to the success ratio, and the minimum of bad guys. The log is cleared
        // first so that only this restart counts. Calling it before and after the switch shows
        // each sign flip, with the minimum going from 10 to 1.
        var keys = ChestRoomKeysManager.Instance;
        (bool, bool, bool, bool, int) Restarted()
        {
            log.Clear();
            QvGameManager.instance.RestartButtonTapped();
            _play.Game.StepUntil(() => ScreenPlay.Offers("SettingsButton"));
            _play.Game.Step(2);
            return (
                log.Contains("Publisher: interstitial"),
                keys.ShouldSpawnKey(10),
                keys.HasEnoughKey,
                QvPlayerData.GetBoost() == QvPlayerData.successRatio,
                QvGameGlobals.minNumberOfBadGuys
            );
        }

        Assert.Equal((true, true, true, false, 10), Restarted());
        InMenu(() => _play.Click("SelfPlayingRow"));
        Assert.Equal((false, false, false, true, 1), Restarted());
    }

    private static bool IsSmall(GuyController guy) => guy.Node.LocalScale.X < 0.25f;

    /// <summary>
    /// Compares exact colours in the draw list collected for the main camera, without rendering a
    /// picture. What that camera does not collect cannot be found.
    /// </summary>
    private static bool Draws(Color color)
    {
        var list = new DrawList();
        list.Collect(Camera.Main!);
        // The sand has its colours in its vertices, where everything else is tinted.
        return list.Batches.Exists(batch =>
            batch.Instances.Exists(drawn => drawn.Tint == color)
            || batch.Mesh.Vertices.ToArray().Any(vertex => vertex.Color == color)
        );
    }

    private void InMenu(Action change)
    {
        _play.Click("SettingsButton");
        _play.Click("AdminButton");
        // Lets the admin menu settle, since a change may use the pointer directly and skip the
        // waiting in Click.
        _play.Game.StepSeconds(0.4f);
        change();
        // One close for the admin menu and one for the settings beneath it.
        _play.Click("CloseButton");
        _play.Click("CloseButton");
    }

    /// <summary>Leaves the finger down.</summary>
    private void BeginRun()
    {
        _play.Game.StepSeconds(1f);
        _play.StartRun();
        // Puts the finger down again where the drag of StartRun ended, so the run goes on while
        // the effects are read.
        Touches.Feed(new(270f, 440f), down: true);
        _play.Game.Step(25);
    }

    private void Restart()
    {
        // The finger left down by BeginRun must be lifted first, or the click on the restart
        // button would not be a fresh press.
        Touches.Feed(Touches.PointerPosition, down: false);
        _play.Click("RestartButton");
        _play.Game.StepUntil(() => ScreenPlay.Offers("SettingsButton"));
    }
}
