/*
 * Draws a number of extra guys each time it is enabled, then shows random numbers for a moment
 * before settling on the drawn one. A tap may come during the spin and gets the same number, which
 * ClassicScreen grants after the video.
 */
namespace Grumbleton.RunScreens;

/// <summary>Offers extra guys for a video. The number spins like a slot machine, but is drawn beforehand.</summary>
public sealed class GoodGuyBoost : Component
{
    private const float SpinSeconds = 1.5f;
    private const float SecondsPerNumber = 0.1f;

    public Label label = null!;
    public Button button = null!;

    [Runtime]
    public int boost;

    private Routine? _spin;

    public void ButtonTapped()
    {
        // Shows the drawn number at once; the spin is then stopped, or it would write random ones
        // over it.
        label.text = ScreenText.Gain(boost);
        StopRoutine(_spin);
        ClassicScreen.view.ShowRV(boost);
        button.interactable = false;
    }

    protected override void OnEnabled() =>
        _spin = StartRoutine(Spin_CR(QvGameManager.AdditionalUnitsRvSettings.Rewards()));

    private IEnumerator<Wait> Spin_CR(IReadOnlyList<int> values)
    {
        boost = Pick(values);
        button.interactable = true;
        for (var end = Clock.Time + SpinSeconds; Clock.Time < end; )
        {
            label.text = ScreenText.Gain(Pick(values));
            if (HapticManager.instance != null)
                HapticManager.instance.Vibrate(VibrationPreset.LightImpact);
            yield return Wait.Seconds(SecondsPerNumber);
        }
        label.text = ScreenText.Gain(boost);
    }

    /// <summary>
    /// The list must not be empty, as there would be no entry to return.
    /// </summary>
    private static int Pick(IReadOnlyList<int> values) => values[Dice.Range(0, values.Count)];
}
