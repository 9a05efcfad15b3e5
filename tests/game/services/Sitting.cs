using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>
/// Under one <c>settings.json</c>, loses level 31, wins it by digging with a crowd upgraded as far as the enemy has grown,
/// and goes on to win and lose in survival if that opens. It notes whatever a setting could change.
/// </summary>
internal sealed class Sitting
{
    private static readonly string[] _course =
    [
        "{ use: Level/Props/CoinRow, at: [0, 1], count: 3 }",
        "{ use: Level/Props/Gate, at: [0, 7], width: 8, value: 2, mystery: true }",
        "{ use: Level/Props/Gate, at: [0, 10], width: 8, value: 2 }",
        "{ use: Level/Props/Pond, at: [1.5, 13] }",
    ];

    private readonly Dictionary<string, float> _facts = [];

    public Sitting(string settings)
    {
        using var level = new TestLevel(30, settings, _course, upgrades: 30);
        var player = new Campaigner(level.Game);
        SettingsView.view.vibrateOn = true;
        Host.Current = Host.Current with
        {
            Vibrate = _ => Count(QvGameManager.isSurvival ? "survival buzzes" : "buzzes"),
        };
        Log.Written += (_, line) => Count(line);
        level.Game.Stepped += Look;

        player.ReachRun();
        level.Game.StepSeconds(2f);
        _facts["crowd"] = level.Crowd.Count;
        _facts["offered guys"] = Scenes.Find<GoodGuyBoost>(includeInactive: true)!.boost;
        _facts["enemy attack"] = LevelManager.instance.badGuys[0].attack;
        _facts["hidden gates"] = Scenes.FindAll<Label>().Count(label => label.text == "?");
        Count(LevelManager.instance.sectionNames[^1]);
        Count(LevelManager.instance.endType.ToString());

        Lose(level, player);
        _facts["ratio after the loss"] = QvPlayerData.successRatio;

        Assert.True(player.PlayLevel().Won);
        _facts["ratio after the win"] = QvPlayerData.successRatio;
        _facts["multiplier"] = CoinManager.instance.Multiplier;
        _facts["drowned"] = PowerManager.Instance.drowned;

        player.ReachRun();
        if (!QvGameManager.isSurvival)
            return;
        _facts["boosts on offer"] = BoostPool.For(SurvivalScreen.view).Count;
        QvGameManager.instance.LevelCompleted();
        _facts["ratio in survival"] = QvPlayerData.successRatio;
        player.ReachRun();
        Lose(level, player);
    }

    /// <summary>A measure, the count of a log line, or 1 for a text or button that was seen.</summary>
    public float this[string fact] => _facts.GetValueOrDefault(fact);

    private static void Lose(TestLevel level, Campaigner player)
    {
        new Digger(level.Game).Start();
        level.Game.StepSeconds(1f);
        level.Crowd.ToList().ForEach(guy => guy.Die(sound: false));
        level.Game.StepUntil(() => QvGameManager.instance.state == GameState.gameover);
        player.ReachRun();
    }

    private void Count(string fact) => _facts[fact] = this[fact] + 1f;

    private void Look()
    {
        if (Clock.Scale == 0f)
            _facts["frozen time"] = 1f;
        if (Clock.Frame % 20 == 0)
            foreach (string seen in Sight.Texts.Concat(UiProbe.Buttons().Select(button => button.Name)))
                _facts[seen] = 1f;
    }
}
