namespace Grumbleton.Combat;

/// <summary>The meter that the player taps up during the final battle. It shakes the camera and decides nothing.</summary>
public sealed class TapTapUI : Component
{
    private const float FadeSeconds = 0.25f;

    [Authored]
    private Node _window = null!;

    [Authored]
    private BattleZone _finalBattleZone = null!;

    [Authored]
    private Image _fill = null!;

    /// <summary>What a tap adds. The meter runs from 0 to 1.</summary>
    [Authored]
    private float _tapPercentage;

    [Authored]
    private float _damageDescreaseSpeed;

    [Authored]
    private Color _low;

    [Authored]
    private Color _medium;

    [Authored]
    private Color _high;

    [Authored]
    private Node _handContainer = null!;

    [Authored]
    private int _hideAfterTaps;

    [Authored]
    private float _handScaleOffset;

    /// <summary>Radians a second.</summary>
    [Authored]
    private float _tapAnimFreq;

    private TouchManager _input = null!;
    private Vector3 _baseHandScale;
    private int _tapCount;
    private float _damagePercentage;

    /// <summary>Raised at each tap with the meter's value, which may be above 1 for that moment.</summary>
    public static event Action<float>? OnDamageIncreased;

    public Color GetFillColor(float damagePercentage) =>
        damagePercentage switch
        {
            <= 0.33f => _low,
            <= 0.66f => _medium,
            _ => _high,
        };

    protected override void OnWake()
    {
        _input = TouchManager.instance;
        _baseHandScale = _handContainer.LocalScale;
        _finalBattleZone.OnInit += OnInit;
        _finalBattleZone.OnBattleInit += OnBattleInit;
        _finalBattleZone.OnConquered += CloseWindow;
    }

    protected override void OnDestroyed() => _input.OnTouchDown -= OnTouchDown;

    protected override void OnFrame()
    {
        if (!_window.IsActive)
            return;
        ManageDamageUI();
        ManageHandUI();

        // It must neither stay over the screens of a loss, nor ask for taps from a player whose last guys need a trench.
        var group = _window.Require<Group>();
        group.alpha =
            QvGameManager.instance.state == GameState.game
                ? Maths.MoveTowards(group.alpha, _finalBattleZone.IsContested ? 1f : 0f, Clock.Delta / FadeSeconds)
                : 0f;
    }

    private void ManageDamageUI()
    {
        _damagePercentage = Maths.Clamp01(_damagePercentage - _damageDescreaseSpeed * Clock.Delta);
        (_fill.color, _fill.fill) = (GetFillColor(_damagePercentage), _damagePercentage);
    }

    private void ManageHandUI()
    {
        _handContainer.SetActive(_tapCount <= _hideAfterTaps);
        _handContainer.LocalScale =
            _baseHandScale + new Vector3(_handScaleOffset * MathF.Sin(Clock.Time * _tapAnimFreq));
    }

    private void OnInit()
    {
        CloseWindow();
        (_tapCount, _fill.fill) = (0, 0f);
    }

    private void OnBattleInit()
    {
        _input.OnTouchDown += OnTouchDown;
        _damagePercentage = 0f;
        _window.SetActive(true);
    }

    private void OnTouchDown()
    {
        _tapCount++;
        _damagePercentage += _tapPercentage;
        OnDamageIncreased?.Invoke(_damagePercentage);
    }

    private void CloseWindow()
    {
        _window.SetActive(false);
        _input.OnTouchDown -= OnTouchDown;
    }
}
