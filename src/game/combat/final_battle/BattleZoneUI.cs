/*
 * Shows how many enemies a zone has left. OnFrame polls RemainingBadGuys and, when it differs from
 * the last number shown, redraws the label and restarts the pop. The zone's OnInit also causes a
 * redraw, with the counter and not the cleared sign, even at zero.
 */
using System.Globalization;

namespace Grumbleton.Combat;

/// <summary>Counts a zone's enemies down, with a pop at each change, and ends on the cleared sign.</summary>
public sealed class BattleZoneUI : Component
{
    [Authored]
    private float _animationMaxScale = 1.4f;

    [Authored]
    private float _animSeconds = 0.3f;

    [Authored]
    private BattleZone _battleZone = null!;

    /// <summary>Its parent is hidden when the zone is cleared.</summary>
    [Authored]
    private Label _remaining = null!;

    [Authored]
    private Node _zoneCleared = null!;

    private int _previousRemaining;
    /// <summary>
    /// Read once at wake, because OnFrame overwrites the node's scale and needs a value to return
    /// to.
    /// </summary>
    private Vector3 _restScale;
    private float _timePassed;

    protected override void OnWake()
    {
        _battleZone.OnInit += OnBattleZoneInit;
        _restScale = Node.LocalScale;
    }

    protected override void OnFrame()
    {
        _timePassed += Clock.Delta;
        if (_battleZone.RemainingBadGuys != _previousRemaining)
        {
            SetZoneUI(cleared: _battleZone.RemainingBadGuys == 0);
            _timePassed = 0f;
        }
        Node.LocalScale = Interpolate
            .Between(new Vector2(_animationMaxScale).WithZ(_restScale.Z), _restScale)
            .In(_animSeconds)
            .WithEase(Ease.EaseOutBounce)
            .At(_timePassed, wrapSeconds: false);
    }

    private void OnBattleZoneInit() => SetZoneUI(cleared: false);

    private void SetZoneUI(bool cleared)
    {
        // Stored here so that a redraw from OnInit leaves OnFrame no difference to find: a new
        // battle's count starts no pop.
        _previousRemaining = _battleZone.RemainingBadGuys;
        _remaining.text = _previousRemaining.ToString(CultureInfo.InvariantCulture);
        _remaining.Node.Parent!.SetActive(!cleared);
        _zoneCleared.SetActive(cleared);
    }
}
