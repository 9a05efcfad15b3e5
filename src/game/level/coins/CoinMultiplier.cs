/*
 * Shows a step's reward and hands it to CoinManager when something enters the trigger. The cohort
 * decides the kind of reward: a multiplier for the coins collected, or a fixed sum worked out from
 * the level number. Since a later step overwrites what an earlier one set, the last one entered
 * counts. OnFrame leaves a locked step alone and animates an unlocked one, by cycling through the
 * theme's colours or by flashing before it settles on the unlocked colour.
 */
namespace Grumbleton.Level;

/// <summary>One step of the staircase. The last one that the crowd reaches sets the level's reward.</summary>
public sealed class CoinMultiplier : Component, IInitializable
{
    private const int StepColours = 5;

    public Node LeftGem = null!;
    public Node RightGem = null!;
    public Speaker? audioSource;
    public Color flashLightColor = Color.White;

    /// <summary>The step's share of the level's base reward. Steps 1 to 5 set their own.</summary>
    public float newBalancingMultiplyer;

    [Authored]
    private int _multiplier = 1;

    [Authored]
    private Label _multiplierUI = null!;

    [Authored]
    private Trigger2DListener _trigger = null!;

    [Authored]
    private List<MeshView> _background = [];

    [Authored]
    private Color _lockedColor = Color.White;

    [Authored]
    private Color _unlockedColor = Color.White;

    [Authored]
    private float _toUnlockedSeconds = 1f;

    /// <summary>
    /// Radians a second inside the sine of the flash, but beats a second in CycledColor, where each
    /// beat moves on by one colour.
    /// </summary>
    [Authored]
    private float _flashSpeed = 16f;

    private IReadOnlyList<MeshView> _coloredStepList = [];

    // Only a step on a pyramid is given one.
    private GrowthEffectorTheme? _theme;
    private bool _unlocked;
    private float _timePassed;

    /// <summary>
    /// The cast drops the fraction: a share of 1.5 on a base of 25 pays 37.
    /// </summary>
    private int Reward =>
        (int)(newBalancingMultiplyer * QvGameGlobals.GetNewBalancingEndReward(QvPlayerData.levelNumber));

    public void Init()
    {
        _unlocked = false;
        _timePassed = 0f;
        Paint(_lockedColor);
    }

    public void SetColoredStepList(Color sourceColor, IReadOnlyList<MeshView> renderers, GrowthEffectorTheme theme)
    {
        (_coloredStepList, _theme) = (renderers, theme);
        // With both colours equal, the flash swings between the step's own colour and
        // flashLightColor and ends where it began.
        _lockedColor = _unlockedColor = sourceColor;
        Paint(sourceColor);
        _flashSpeed = QvGameGlobals.colorCycleStaircase ? 8f : 16f;
        if (!QvGameGlobals.colorCycleStaircase)
            _toUnlockedSeconds = 1.1f;
    }

    protected override void OnWake()
    {
        _trigger.Entered += OnReached;
        if (QvCohorts.MultipliesCoins)
        {
            _multiplierUI.text = $"x{_multiplier}";
            // Leaves the gems and the label's place as authored, since the rest of the method is
            // for fixed sums.
            return;
        }

        var label = _multiplierUI.Node;
        // Mirrors the label to the other side of the step, along with the switch from the left gem
        // to the right.
        label.LocalPosition = label.LocalPosition.WithX(-label.LocalPosition.X);
        LeftGem.SetActive(false);
        RightGem.SetActive(true);
        newBalancingMultiplyer = _multiplier switch
        {
            1 => 1f,
            2 => 1.5f,
            3 => 2f,
            4 => 3f,
            5 => 4f,
            _ => newBalancingMultiplyer,
        };
        // Has to follow the switch above, because Reward reads the share set there.
        _multiplierUI.text = $"{Reward}";
    }

    protected override void OnFrame()
    {
        if (!_unlocked)
            return;

        // The sine's absolute value runs between 0 and 1, so the flash starts at the locked colour
        // and peaks twice in each full turn of the sine.
        Paint(
            _theme is not null && QvGameGlobals.colorCycleStaircase ? CycledColor(_theme)
            : _timePassed < _toUnlockedSeconds
                ? Color.Lerp(_lockedColor, flashLightColor, MathF.Abs(MathF.Sin(_timePassed * _flashSpeed)))
            : _unlockedColor
        );
        _timePassed += Clock.Delta;
    }

    private void OnReached(Shape guy)
    {
        // A step pays, buzzes and sounds once until Init locks it again, however many guys follow.
        if (_unlocked)
            return;

        if (QvCohorts.MultipliesCoins)
            CoinManager.instance.SetMultiplier(_multiplier);
        else
            CoinManager.instance.SetCollectedCoins(Reward);
        HapticManager.instance.Vibrate(VibrationPreset.MediumImpact);
        if (SettingsView.view.soundOn)
            audioSource?.Play();
        _unlocked = true;
    }

    // Each step is one colour behind the one below, so that the colours climb the stairs.
    private Color CycledColor(GrowthEffectorTheme theme)
    {
        // At 8 beats a second and time 1, beats is 8: step 1 gets cycle 12 and blends from colour
        // 2 to 3, while step 2 gets cycle 11 and blends from 1 to 2. Adding StepColours brings
        // step 5 to cycle 0 at beat 0 instead of below it. The cosine eases each blend, from 0 at
        // the start of a beat through 0.5 at its middle.
        float beats = Clock.Time * _flashSpeed;
        int cycle = (int)beats - _multiplier + StepColours;
        var from = theme.Get(GrowthOperation.Multiply, (cycle + StepColours - 1) % StepColours + 1);
        var to = theme.Get(GrowthOperation.Multiply, cycle % StepColours + 1);
        return Color.Lerp(from, to, 0.5f - 0.5f * MathF.Cos(MathF.PI * (beats % 1f)));
    }

    // The theme's colours are as see-through as a gate, but a step is solid.
    private void Paint(Color color)
    {
        foreach (var view in _background)
            view.tint = color.WithAlpha(1f);
        for (int i = 0; i < _coloredStepList.Count; i++)
            _coloredStepList[i].tint = color.WithAlpha(1f);
    }
}
