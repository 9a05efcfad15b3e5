namespace Grumbleton.Level;

/// <summary>The hand that shows a drag: along the tutorial's path, or else between two anchors.</summary>
public sealed class TutorialHand : Component
{
    public Node hand = null!;
    public UiNode handTRN = null!;

    [Authored]
    private UiNode _startPos = null!;

    [Authored]
    private UiNode _endPos = null!;

    [Authored]
    private float _speedSeconds = 1.2f;

    private Vector2 _from;
    private Vector2 _to;
    private float _startTime;

    public void StartTutorial()
    {
        hand.SetActive(true);
        if (TutorialManager.instance != null)
            TutorialManager.instance.StartTutorial();
        RestartTutorialStep();
    }

    /// <summary>Goes back to the default swipe, and does not hide the hand.</summary>
    public void StopTutorial() => (_from, _to) = (_startPos.AnchoredPosition, _endPos.AnchoredPosition);

    public void ShowStep(Vector3 from, Vector3 to) => (_from, _to) = (ScreenPos(from), ScreenPos(to));

    public void RestartTutorialStep() => _startTime = Clock.Time;

    /// <summary>Canvas units from the canvas's pivot.</summary>
    public Vector2 ScreenPos(Vector3 world) => GameScreen.view.canvas.ToLocal(Camera.Main!.WorldToScreen(world)).XY;

    public void Close() => Node.SetActive(false);

    protected override void OnStart()
    {
        StopTutorial();
        RestartTutorialStep();
    }

    protected override void OnFrame() =>
        handTRN.AnchoredPosition = Interpolate
            .Between(_from, _to)
            .In(_speedSeconds)
            .WithEase(Ease.EaseOutQuad)
            .At(Clock.Time - _startTime, wrapSeconds: true);
}
