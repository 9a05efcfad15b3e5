/*
 * Runs one coin from placement to payout. Init shows the coin and arms its collider; the first
 * overlap then either collects it at once or, with the magnet selected, starts a MagnetPull that
 * OnFrame advances until the coin arrives. Both ways end in PickUp, which hides the coin, starts
 * the glow and raises OnCoinPickedUp, the event that CoinManager counts by. OnFrame also drives
 * the spin, the hop and the glow.
 */
namespace Grumbleton.Level;

/// <summary>A coin on the course. It spins, hops now and then, and goes in a flash when touched.</summary>
public sealed class Coin : Component, IInitializable
{
    private const float MagnetRadius = 2f;
    private const float HopHeight = 0.75f;
    private const float GlowFadeSeconds = 0.2f;

    public static Action<Coin>? OnCoinPickedUp;

    [Authored]
    private Node _rotationTarget = null!;

    /// <summary>Degrees a second.</summary>
    [Authored]
    private float _rotationSpeed;

    [Authored]
    private Emitter _pickUpFX = null!;

    [Authored]
    private MeshView _glow = null!;

    [Authored]
    private float _glowMaxDiameter;

    [Authored]
    private float _glowSizeSeconds;

    /// <summary>Puts neighbouring coins out of phase.</summary>
    [Authored]
    private float _degreesPerWorldUnit = 20f;

    private CircleShape _collider = null!;
    private float _defaultHeight;
    private bool _available = true;
    private bool _magnet;
    /// <summary>
    /// Seconds since the glow began, or null when none is running.
    /// </summary>
    private float? _glowTime;
    private MagnetPull? _pull;

    public void Init()
    {
        _glowTime = null;
        _glow.Node.SetActive(false);
        _rotationTarget.SetActive(true);
        // The start angle follows from the place: at X + Y = 3 and 20 degrees a unit, the coin
        // starts turned by 60 degrees.
        _rotationTarget.Angles = new(0f, 0f, (Node.Position.X + Node.Position.Y) * _degreesPerWorldUnit);
        _collider.Enabled = true;
        _magnet = MagnetPull.IsSelected;
        if (_magnet)
        {
            _collider.radius = MagnetRadius;
            _collider.Rebuild();
        }
    }

    protected override void OnWake()
    {
        _collider = Node.Require<CircleShape>();
        // Taken before a hop can move the target, as Hop and the magnet both measure from this
        // rest height.
        _defaultHeight = _rotationTarget.LocalPosition.Z;
    }

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase != ContactPhase.Began || !_available)
            return;

        // Cleared before the pull starts, so that a second guy touching the coin on its way can't
        // start another pull or be paid again.
        _available = false;
        if (_magnet)
        {
            _pull = new MagnetPull(Node, other.Node, secondsPerUnit: 0.5f);
            // OnFrame skips Hop while the pull runs, so a coin caught in mid-hop would otherwise
            // keep that height during its flight.
            SetHeight(_defaultHeight);
        }
        else
            PickUp();

        if (QvGameManager.gameGlobalsRemoteTune.hapticGems)
            HapticManager.instance.Vibrate(VibrationPreset.LightImpact);
    }

    protected override void OnFrame()
    {
        _rotationTarget.Rotation = Quaternion.Euler(0f, 0f, -_rotationSpeed * Clock.Delta) * _rotationTarget.Rotation;
        if (_pull is not null)
        {
            // True means still on the way, which leaves out the hop and glow for this frame.
            if (_pull.Advance(height: 0.5f))
                return;
            PickUp();
        }

        Hop();
        if (_glowTime is { } time)
            Glow(time + Clock.Delta);
    }

    private void PickUp()
    {
        _pull = null;
        _collider.Enabled = false;
        _pickUpFX.Play();
        _rotationTarget.SetActive(false);
        Glow(0f);
        OnCoinPickedUp?.Invoke(this);
    }

    // Coins further up hop later, so that a wave runs along a row.
    private void Hop() =>
        SetHeight(
            Interpolate
                .Between(_defaultHeight, _defaultHeight - HopHeight)
                .In(0.25f)
                .WithEase(Ease.EaseOutQuad)
                .WithExtraLoops(1, LoopMode.Rewind)
                .WithDelay(2f)
                .At(Clock.Time - Node.Position.Y / 10f, true)
        );

    private void SetHeight(float z) => _rotationTarget.LocalPosition = _rotationTarget.LocalPosition.WithZ(z);

    /// <summary>
    /// Growth and fade run one after the other: with _glowSizeSeconds at 0.1, the disc grows until
    /// 0.1, then fades until 0.3, where alpha reaches 0, the node is switched off and _glowTime
    /// becomes null.
    /// </summary>
    private void Glow(float time)
    {
        float size = Interpolate
            .Between(0f, _glowMaxDiameter)
            .In(_glowSizeSeconds)
            .WithEase(Ease.EaseOutQuad)
            .At(time, false);
        float alpha = Interpolate.Between(1f, 0f).In(GlowFadeSeconds).WithDelay(_glowSizeSeconds).At(time, false);
        _glow.Node.LocalScale = new(size);
        _glow.tint = _glow.tint.WithAlpha(alpha);
        _glow.Node.SetActive(alpha > 0f);
        _glowTime = alpha > 0f ? time : null;
    }
}
