/*
 * Counts the seconds without touch or camera movement once StartCountdown has armed it. OnFrame
 * does the counting, and past the limit it either restarts the run, when SelfPlayer is on, or
 * blocks input and shows the window. Init undoes both.
 */
namespace Grumbleton.Level;

/// <summary>Opens the time-out window when neither the player nor the camera has moved for a while in a classic run.</summary>
public sealed class IdleTimer : Component
{
    public static IdleTimer instance = null!;

    public float maxIdleSeconds = 15f;

    [Authored]
    private SleepTimer _cameraContainer = null!;

    private float _timePassed;
    private bool _counting;
    private bool _touchingScreen;

    public void Init()
    {
        AllowInput(true);
        StopCountdown();
    }

    public void StartCountdown()
    {
        Init();
        _counting = true;
    }

    /// <summary>
    /// Leaves input as it is; only Init switches that back on.
    /// </summary>
    public void StopCountdown()
    {
        TimeOutWindow.instance.Hide();
        _counting = false;
        _timePassed = 0f;
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        TouchManager.instance.OnTouchDown += () => _touchingScreen = true;
        TouchManager.instance.OnTouchUp += () => _touchingScreen = false;
    }

    protected override void OnFrame()
    {
        if (QvGameManager.isSurvival || !_counting || LevelEndManager.instance.levelEndEntered)
            return;

        // One frame of touch or camera movement starts the count from zero. Outside GameState.game
        // it still grows, so a limit passed there takes effect on the first frame back in that
        // state.
        _timePassed = _touchingScreen || !_cameraContainer.Sleeping ? 0f : _timePassed + Clock.Delta;
        if (_timePassed <= maxIdleSeconds || QvGameManager.instance.state != GameState.game)
            return;

        if (SelfPlayer.IsOn)
            QvGameManager.instance.RestartButtonTapped();
        else
        {
            AllowInput(false);
            TimeOutWindow.instance.Show();
        }
    }

    private static void AllowInput(bool allowed)
    {
        TouchManager.instance.Enabled = allowed;
        RuntimeCircleClipper.instance.Enabled = allowed;
    }
}
