/*
 * Blocks the way with barriers and swings a bridge down once its zone is conquered. OnWake ties
 * ResetBridge to the zone's OnInit and LowerBridge to its OnConquered. LowerBridge only starts the
 * sounds and sets a flag, after which OnFrame turns the node and drops the barriers.
 */
namespace Grumbleton.Combat;

/// <summary>A drawbridge that bars the way until the zone above it is conquered.</summary>
public sealed class BattleZoneBridge : Component
{
    private const float OpensAfterSeconds = 0.2f;

    public Speaker audioSource = null!;

    [Authored]
    private Shape[] _barriers = [];

    [Authored]
    private float _startingDegrees;

    [Authored]
    private float _targetDegrees;

    [Authored]
    private float _lowerSeconds;

    private bool _lowering;
    private float _timePassed;

    public void ResetBridge()
    {
        Node.LocalAngles = new(_startingDegrees, 0f, 0f);
        (_lowering, _timePassed) = (false, 0f);
        SetBarrier(enabled: true);
    }

    public void LowerBridge()
    {
        _lowering = true;
        if (SettingsView.view.soundOn)
            audioSource.Play();
        SoundManager.Instance.PlayWinMusic();
    }

    public void SetBarrier(bool enabled)
    {
        foreach (var barrier in _barriers)
            barrier.Enabled = enabled;
    }

    protected override void OnWake()
    {
        var zone = Node.GetInParent<BattleZone>()!;
        zone.OnInit += ResetBridge;
        zone.OnConquered += LowerBridge;
    }

    protected override void OnFrame()
    {
        // Only ResetBridge clears the flag, so the rotation is written each frame even after the
        // swing is over.
        if (!_lowering)
            return;
        _timePassed += Clock.Delta;
        Node.LocalRotation = Interpolate
            .Between(Quaternion.Euler(_startingDegrees, 0f, 0f), Quaternion.Euler(_targetDegrees, 0f, 0f))
            .In(_lowerSeconds)
            .WithEase(Ease.EaseOutBounce)
            .At(_timePassed, wrapSeconds: false);
        // Counted from the start of the swing, whatever _lowerSeconds is: a bridge that takes 1
        // second to fall is open after 0.2.
        if (_timePassed >= OpensAfterSeconds)
            SetBarrier(enabled: false);
    }
}
