/*
 * Plays the game unattended through Step, which takes the game manager and picks one action for
 * its current state, while IsOn reports whether the admin button is switched on. Frame counts set
 * the pace: digging goes with each step, while most screen taps wait for a slower beat. The one
 * thing remembered between steps is _declinedBonus, set on a finished level and cleared by the
 * next battle.
 */
namespace Grumbleton.Level;

/// <summary>The admin menu's self-playing mode: digs at random ahead of the crowd and taps through every screen.</summary>
internal sealed class SelfPlayer
{
    // In frames.
    private const int StepEvery = 10;
    /// <summary>
    /// Tested only on frames that pass StepEvery, so this and StartEvery should stay multiples of
    /// 10; at 125, a tap would come every 250 frames.
    /// </summary>
    private const int TapEvery = 120;
    private const int StartEvery = 240;

    private const float DigRadius = 0.6f;

    private bool _declinedBonus;

    public static bool IsOn => AdminSettingsView.view != null && AdminSettingsView.view.selfPlayingButton.changed;

    public void Step(QvGameManager game)
    {
        if (Clock.Frame % StepEvery != 0)
            return;

        bool mayTap = Clock.Frame % TapEvery == 0;
        if (mayTap)
            CloseNews();
        switch (game.state)
        {
            case GameState.mainMenu when Clock.Frame % StartEvery == 0:
                MainMenuScreen.view.Hide();
                game.StartLevel();
                break;
            case GameState.game:
                _declinedBonus = false;
                if (SurvivalScreen.view.active)
                    SurvivalScreen.view.Hide();
                Dig();
                break;
            // Comes before the general game over case, because the cases are tried in order and a
            // pressable retry button would otherwise be passed over for a plain screen click.
            case GameState.gameover when mayTap && SurvivalGameOverScreen.view.retryButton.CanBePressed:
                SurvivalGameOverScreen.view.RestartButtonTapped();
                break;
            case GameState.gameover when mayTap && !ReviveScreen.view.active:
                game.ClickScreen();
                break;
            case GameState.levelCompleted when mayTap && EndChestView.instance.active:
                EndChestView.instance.OnNoThanksClicked();
                break;
            case GameState.levelCompleted when mayTap:
                // Cancels the bonus once per level; later taps skip it and go on to ClickScreen
                // alone.
                if (LevelCompletedScreen.view.active && !_declinedBonus)
                {
                    LevelCompletedScreen.view.bonusRV.CancelButtonTapped();
                    _declinedBonus = true;
                }
                game.ClickScreen();
                break;
            case GameState.upgrade:
                game.HideUpgradeScreen();
                break;
            case GameState.loading:
                Log.Info($"unhandeled Selfplaying state:{game.state}");
                break;
        }
    }

    // These do not hold the game up, but would cover the rest of a recording.
    private static void CloseNews()
    {
        foreach (var news in (ReadOnlySpan<ViewScript>)[PowerView.view, CityLevelPopup.view, SurvivalPopup.view])
            if (news.active)
                news.Hide();
    }

    private static void Dig()
    {
        var crowd = LevelManager.instance.goodGuys;
        // An empty crowd has nobody to pick, so the stroke then starts 4 units beyond the follow
        // point.
        var from =
            crowd.Count > 0
                ? crowd[Dice.Range(0, crowd.Count)].Node.Position.XY
                : new Vector2(0f, CrowdFollow.instance.Node.Position.Y + 4f);
        // A Dice.Value of 0.5 gives 1.5 ahead here and 0 across below.
        float ahead = 3f * Dice.Value;
        float across = 4f * Dice.Value - 2f;

        RuntimeCircleClipper.instance.CutRoundedLine(from, from + new Vector2(across, ahead), DigRadius);
        PowerManager.Instance.AddGrass();
        if (QvGameManager.gameGlobalsRemoteTune.hapticDigging)
            HapticManager.instance.Vibrate(VibrationPreset.LightImpact);
    }
}
