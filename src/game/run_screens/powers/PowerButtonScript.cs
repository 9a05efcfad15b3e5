/*
 * Turns a mission's count into a bar and unlocks the power when the bar is full. Init shows the
 * present progress at once, without animation. Each later Show compares a fresh reading with
 * progress, the value last shown, and lets Grow_CR animate the difference. PowerView supplies the
 * delays and the chosen power, and scrolls to a button whose mission completes.
 */
namespace Grumbleton.RunScreens;

/// <summary>One power: its mission's bar grows by what the player has not seen yet, and unlocks it when full.</summary>
public sealed class PowerButtonScript : Component
{
    private const float GrowSeconds = 3f;
    private const float LockedAlpha = 0.6f;

    public PowerType power;
    public Node activeObject = null!;
    public Node lockObject = null!;
    public Node? progressObject;
    public Label titleLabel = null!;
    public Label missionLabel = null!;
    public Label progressLabel = null!;
    public Label? powerLabel;
    public UiNode progressRect = null!;
    public Image? icon;
    public Image topImage = null!;
    public Image? powerImage;
    public Color unlockedColor = Color.White;
    public Color lockedColor = Color.White;
    public StarParty party = null!;
    public Animator animator = null!;

    [Runtime]
    public int currentValue,
        target;

    /// <summary>As last shown, from 0 to 1.</summary>
    [Runtime]
    public float progress;

    [Runtime]
    public bool unlocked,
        selected;

    /// <summary>Seconds before the bar begins to grow.</summary>
    [Runtime]
    public float wait;

    public void Init()
    {
        powerLabel?.text = PowerManager.GetPower(power);
        missionLabel.text = PowerManager.GetMission(power);
        ShowProgress(ReadProgress());
        // The exact comparison works because ReadProgress caps the value at 1: 12 of 10 gives 1
        // and unlocks, 9 of 10 gives 0.9 and does not.
        unlocked = progress == 1f;
        UpdateLock();
    }

    /// <summary>
    /// Only paints what unlocked says, so it has to be called again after each change of that flag.
    /// </summary>
    public void UpdateLock()
    {
        topImage.color = unlocked ? unlockedColor : lockedColor;
        icon?.color = topImage.color;
        lockObject.SetActive(!unlocked);
        progressObject?.SetActive(!unlocked);
        var alpha = unlocked ? 1f : LockedAlpha;
        powerImage?.color = powerImage.color.WithAlpha(alpha);
        powerLabel?.color = powerLabel.color.WithAlpha(alpha);
    }

    public void Show(float delay)
    {
        wait = delay;
        ShowDelayed();
    }

    public void ShowDelayed()
    {
        var reached = ReadProgress();
        // Nothing new means nothing to animate: 0.4 after 0.4 returns here. A full bar whose power
        // is still locked goes on regardless, so that it gets its unlocking.
        if (reached <= progress && (unlocked || reached < 1f))
            return;
        animator.Play("Bounce");
        // An earlier growth would fight over the bar. The new one carries on from whatever is
        // shown now.
        StopRoutines();
        StartRoutine(Grow_CR(reached));
    }

    public void SetPower(PowerType chosen)
    {
        selected = chosen == power;
        activeObject.SetActive(selected);
    }

    public void PowerButtonTapped()
    {
        // Tapping the chosen power again deselects it. The refresh makes the view show itself
        // anew, which updates the selection on all its buttons.
        if (unlocked)
            PowerView.view.SetPower(selected ? PowerType.none : power, refresh: true);
    }

    private float ReadProgress()
    {
        target = PowerManager.GetMissionTarget(power);
        currentValue = PowerManager.GetMissionValue(power);
        // The cast matters, because whole-number division would give 0 until the mission was
        // complete: 3 of 4 must give 0.75.
        return MathF.Min(1f, (float)currentValue / target);
    }

    private void ShowProgress(float shown)
    {
        progress = shown;
        progressLabel.text = FormattableString.Invariant($"{shown * 100f:F1}%");
        progressRect.AnchorMax = progressRect.AnchorMax with { X = shown };
    }

    private IEnumerator<Wait> Grow_CR(float reached)
    {
        // The time is taken before the wait, so the delay counts towards the three seconds, and
        // staggered bars end together.
        var (start, startTime, completes) = (progress, Clock.Time, reached == 1f);
        yield return Wait.Seconds(wait);
        if (completes)
            PowerView.view.SnapTo((UiNode)Node);

        while (Clock.Time - startTime is var time and < GrowSeconds)
        {
            ShowProgress(
                completes
                    ? QvLerp.EaseInCubic(start, reached, time, GrowSeconds)
                    : QvLerp.EaseInOutCubic(start, reached, time, GrowSeconds)
            );
            yield return Wait.PhysicsStep;
        }

        // The loop ends without drawing the last value, so the bar is set to it exactly.
        ShowProgress(reached);
        if (completes)
        {
            animator.Play("Bounce");
            // Set only when the bar has filled, so a tap during the growth cannot choose the power
            // yet.
            unlocked = true;
            party.Show();
        }
        UpdateLock();
    }
}
