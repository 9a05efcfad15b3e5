/*
 * Chooses one of two behaviours by operation, a multiplier or a subtractor, and passes it the good
 * guys who enter the trigger. Init shows the chosen behaviour and gives it the value, unless the
 * gate hides it. A random gate calls Cycle over and over, each time taking the next value and
 * running Init again, until the first touch fixes it. When the behaviour reports that it acted,
 * the gate may vibrate and flashes its background.
 */
namespace Grumbleton.Level;

/// <summary>A gate across the course that multiplies the crowd or takes guys from it.</summary>
public sealed class GrowthEffector : Component, IInitializable
{
    private const float FlashDuration = 0.1f;
    private const float FlashDarkening = 0.05f;

    /// <summary>Hides its value until it is touched, in the cohort of that name.</summary>
    public bool mysteryBox;

    /// <summary>Runs through values until it is touched.</summary>
    public bool random;

    public MeshView? backgroundSprite;

    [Authored]
    private GrowthOperation _operation;

    [Authored]
    private int _value;

    [Authored]
    private float _triggerAreaWidth = 1f;

    [Authored]
    private Trigger2DListener _trigger = null!;

    [Authored]
    private GrowthMultiplier _multiplier = null!;

    [Authored]
    private GrowthSubtractor _subtractor = null!;

    /// <summary>Stretched to the gate's width.</summary>
    [Authored]
    private List<Node> _scalables = [];

    private Color _sourceColor;
    /// <summary>
    /// Clock time at which the flash began, or null when there is none.
    /// </summary>
    private float? _startFlashTime;
    private int _randomIndex;

    public GrowthOperation Operation => _operation;
    public int Value => _value;

    private AGrowthEffectorBehaviour Behaviour => _operation == GrowthOperation.Multiply ? _multiplier : _subtractor;
    private bool HidesValue => mysteryBox && QvCohorts.Is("MysteryBox");

    public void Init()
    {
        _multiplier.Node.SetActive(_operation == GrowthOperation.Multiply);
        _subtractor.Node.SetActive(_operation == GrowthOperation.Subtract);
        // A hidden value is held back from the behaviour, so its label isn't written until
        // OnEntered reveals it.
        if (!HidesValue)
            Behaviour.Init(_value);
        // Remembered as the colour that the background returns to after a flash.
        _sourceColor = Behaviour.theme.Get(_operation, _value);
    }

    protected override void OnWake()
    {
        foreach (var scalable in _scalables)
            scalable.LocalScale = scalable.LocalScale.WithX(_triggerAreaWidth);
        _trigger.Entered += OnEntered;

        // Drawn by every gate, so that marking one as random leaves the rest of the level as it is.
        _randomIndex = QvRandom.Range(0, QvGameGlobals.randomGrowthValues.Count, include: false);
        if (random)
            Cycle();
        Init();
    }

    protected override void OnFrame()
    {
        if (_startFlashTime is not { } start)
            return;

        // Runs from 0 to 1 over 0.1 seconds: after 0.05 it is 0.5, halfway from white to the
        // slightly darkened colour. At 1 the background takes the exact source colour and the
        // flash ends.
        float progress = (Clock.Time - start) / FlashDuration;
        var (r, g, b, a) = _sourceColor;
        var darker = new Color(r - FlashDarkening, g - FlashDarkening, b - FlashDarkening, a);
        backgroundSprite?.tint = progress < 1f ? Color.Lerp(Color.White, darker, progress) : _sourceColor;
        if (progress >= 1f)
            _startFlashTime = null;
    }

    private void Cycle()
    {
        var values = QvGameGlobals.randomGrowthValues;
        // The index keeps growing and the remainder wraps it: with 4 values, index 3 is followed
        // by 4, which reads entry 0.
        _value = values[++_randomIndex % values.Count];
        Init();
        // Books its own next run, so the cycle lasts until CancelCalls.
        CallLater(Cycle, QvGameGlobals.randomGrowthTime);
    }

    private void OnEntered(Shape other)
    {
        if (other.Node.Get<GuyController>() is not { IsGood: true, InHole: false } guy)
            return;

        if (random || HidesValue)
        {
            // The flags go first, so this branch runs once and a later Init shows the value.
            // Cancelling the calls keeps Cycle from changing the value after the touch, and the
            // behaviour is then set up with the value that stands.
            random = mysteryBox = false;
            CancelCalls();
            Behaviour.Init(_value);
        }

        // A refusal, as from a spent subtractor or for a guy already multiplied, gives neither
        // vibration nor flash.
        if (!Behaviour.OnGuyInteraction(guy))
            return;
        if (_operation == GrowthOperation.Multiply || QvGameGlobals.negativeGrowthHaptic)
            HapticManager.instance.Vibrate(VibrationPreset.MediumImpact);
        _startFlashTime = Clock.Time;
    }
}
