/*
 * Two static events drive one Shaker, each with its own preset. Both handlers are added on waking
 * and removed on destruction, because a static event would otherwise go on calling a destroyed
 * component.
 */
namespace Grumbleton.Combat;

/// <summary>Shakes the camera hard at a conquest, and lightly at each tap of the final battle.</summary>
public sealed class CameraShaker : Component
{
    public static CameraShaker instance = null!;

    [Authored]
    private ShakerPreset _castleDoorPreset = null!;

    [Authored]
    private ShakerPreset _tapPreset = null!;
    private Shaker _shaker = null!;

    public void PlayLightShake() => _shaker.Shake(_tapPreset, resetTrauma: false);

    protected override void OnWake()
    {
        instance = this;
        _shaker = Node.Require<Shaker>();
        BattleZone.OnBattleZoneConquered += OnConquered;
        TapTapUI.OnDamageIncreased += OnTap;
    }

    protected override void OnDestroyed()
    {
        BattleZone.OnBattleZoneConquered -= OnConquered;
        TapTapUI.OnDamageIncreased -= OnTap;
    }

    private void OnConquered(BattleZone zone) => _shaker.Shake(_castleDoorPreset, resetTrauma: false);

    /// <summary>
    /// The meter's value plays no part, so a tap asks for the same shake however high it stands.
    /// </summary>
    private void OnTap(float meter) => PlayLightShake();
}
