namespace Grumbleton.Level;

/// <summary>Leads the player through a section's dig paths. While one exists, it decides where every touch digs.</summary>
public sealed class TutorialManager : Component
{
    public static TutorialManager? instance;

    public TutorialStep[] steps = [];

    [Runtime]
    public TutorialStep? currentStep;
    public int index;

    /// <summary>The step has been traced, and waits for the finger to leave.</summary>
    [Runtime]
    public bool stepDone;

    /// <summary>How far the outline's pattern has scrolled, in repeats.</summary>
    [Runtime]
    public float offsetX;

    private static TutorialHand Hand => GameScreen.view.tutHand;

    public void StartTutorial()
    {
        currentStep = steps[index];
        currentStep.Init();
    }

    public void StopTutorial() => currentStep = null;

    public bool HandleTouch(Vector3 point, TouchPhase phase, out Vector3 digTo)
    {
        digTo = point;
        return !stepDone && currentStep != null && currentStep.HandleTouch(point, phase, out digTo, out stepDone);
    }

    public void TouchEnded()
    {
        if (!stepDone)
            return;
        stepDone = false;
        NextStep();
        QvGameManager.instance.ResumePhysics();
    }

    /// <summary>The last step is started again, without its outline.</summary>
    public void NextStep()
    {
        index = Math.Min(index + 1, steps.Length - 1);
        currentStep!.Hide();
        StartTutorial();
        RestartTutorialStep();
        ShowStep();
    }

    public void RestartTutorialStep() => Hand.RestartTutorialStep();

    public void ShowStep() => Hand.ShowStep(currentStep!.startPos, currentStep.endPos);

    protected override void OnWake()
    {
        instance = this;
        QvGameManager.instance.onFinalBattleStart += GiveWayToBattle;
    }

    protected override void OnDestroyed()
    {
        QvGameManager.instance.onFinalBattleStart -= GiveWayToBattle;
        // Otherwise the tutorial's course would stay in memory for the rest of the game.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void OnFrame()
    {
        offsetX += Clock.Delta;
        if (currentStep == null)
            return;
        ShowStep();
        currentStep.ScrollOutline(offsetX);
    }

    // The battle asks for taps, and a tap near the last path would start it again and freeze the crowd.
    private void GiveWayToBattle()
    {
        StopTutorial();
        stepDone = false;
        Hand.hand.SetActive(false);
        QvGameManager.instance.ResumePhysics();
    }
}
