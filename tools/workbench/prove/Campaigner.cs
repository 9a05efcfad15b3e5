namespace Grumbleton.Workbench;

/// <summary>One row of the table. All but the tries are those of the last try.</summary>
public sealed record Attempt(
    string Section,
    bool Won,
    int Tries,
    float Seconds,
    int PeakCrowd,
    int Survivors,
    bool LeftKey
);

/// <summary>A thrifty player, who buys the upgrades that he can afford, takes no advert and tries a level a few times, three unless told otherwise.</summary>
/// <remarks>With <see cref="BuysUpgrades"/> off he passes the upgrade screen by and fights with the crowd he started with.</remarks>
public sealed class Campaigner(HostedGame game, DigStyle style = DigStyle.Route)
{
    private const int MaxTapsBetweenRuns = 200;

    /// <summary>The buttons that lead towards the next run, the most wanted first.</summary>
    private static readonly string[] _waysOn =
    [
        "NoThanksButton",
        "NextButton",
        "RetryButton",
        "ChestButton",
        "CollectButton",
        "PlayButton",
        "FirstBoostButton",
        "CloseButton",
    ];

    /// <summary>Whether he leaves survival when the game leads him into it.</summary>
    public bool KeepsToCampaign { get; init; }

    public bool BuysUpgrades { get; init; } = true;

    /// <summary>How often he tries a level before he gives it up.</summary>
    public int MaxTries { get; init; } = 3;

    private static bool RunIsReady =>
        QvGameManager.instance != null
        && (
            QvGameManager.instance.state == GameState.game
                ? !TimeOutWindow.instance.container.IsActive
                : QvGameManager.instance.state == GameState.mainMenu
                    && ClassicScreen.view.tapLabel.IsActive
                    && UiProbe.NodeAt(GameArea.Size / 2f)?.Get<ClickViewScript>() != null
        );

    private static bool KeyLiesOnCourse =>
        Scenes.Find<KeyCollectable>() is { Node.IsActive: true, Collider.Enabled: true };

    public Attempt PlayLevel()
    {
        for (int tries = 1; ; tries++)
        {
            ReachRun();
            string section = LevelManager.instance.sectionNames[^1];
            var digger = new Digger(game);
            bool won = digger.Play(style);
            if (won || tries == MaxTries || QvGameManager.isSurvival)
                return new(
                    section,
                    won,
                    tries,
                    digger.Seconds,
                    digger.PeakCrowd,
                    won ? LevelManager.instance.goodGuys.Count : 0,
                    KeyLiesOnCourse
                );

            // A crowd that is stuck has not lost, and has to be given up.
            if (QvGameManager.instance.state == GameState.game)
            {
                game.StepSeconds(1f);
                TryClick("RestartButton");
            }
        }
    }

    /// <summary>Taps through whatever shows until a run can be played.</summary>
    public void ReachRun()
    {
        for (int taps = 0; taps < MaxTapsBetweenRuns; taps++)
        {
            game.StepSeconds(0.5f);
            if (RunIsReady)
                return;
            if (Scenes.Find<CastleUnlockScreen>() is { IsVisible: true })
                TryClick("CityButton");
            else if (KeepsToCampaign && SurvivalScreen.view is { active: true })
                _ = TryClick("CloseButton") || TryClick("MenuButton");
            else if (!TryUpgrade())
                _ = _waysOn.Any(TryClick);
        }
        throw new ScriptFailedException($"no way on to a run; the game shows {Sight.Report()}");
    }

    private bool TryUpgrade()
    {
        var screen = UpgradeScreen.view;
        if (!BuysUpgrades || screen == null || !screen.active)
            return false;
        var card = QvPlayerData.attack <= QvPlayerData.defense ? screen.attackButton : screen.defenseButton;
        return card.priceText!.Node.IsActive && TryClick(card.Node.Name);
    }

    private bool TryClick(string name)
    {
        if (UiProbe.Buttons().LastOrDefault(button => button.Name == name) is not { } button)
            return false;
        game.Click(UiProbe.MiddleOf(button));
        return true;
    }
}
