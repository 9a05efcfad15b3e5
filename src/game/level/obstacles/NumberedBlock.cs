/*
 * Collects the guys that touch the block and kills them one at a time from OnFrame, with a minimum
 * wait between kills. Each kill lowers the count on the label and restarts the bounce; at 0 the
 * block gives way to its rubble.
 */
using System.Globalization;

namespace Grumbleton.Level;

/// <summary>A block that takes as many guys as it shows, one after another, and then is gone.</summary>
public sealed class NumberedBlock : Component
{
    /// <summary>Counts down in play.</summary>
    public int initialCount;

    [Authored]
    private float _animationMaxScaleOffset;

    [Authored]
    private float _animSeconds;

    [Authored]
    private float _minSecondsBetweenDecreese;

    [Authored]
    private Node _renderer = null!;

    [Authored]
    private Label _text = null!;

    /// <summary>Switched on as the block goes, so it must lie outside the block's own tree.</summary>
    [Authored]
    private Node? _rubble;

    private readonly List<GuyController> _toKill = [];
    private Vector3 _startAnimation;
    private Vector3 _targetAnimation;
    /// <summary>
    /// Seconds since waking or the last kill. It times both the bounce and the wait, so the first
    /// kill has to wait too.
    /// </summary>
    private float _timePassed;

    protected override void OnWake()
    {
        _targetAnimation = _renderer.LocalScale;
        _startAnimation = _targetAnimation + new Vector2(_animationMaxScaleOffset).XYZ;
        ShowCount();
    }

    protected override void OnContact(ContactPhase phase, in Contact contact)
    {
        // A guy can begin contact again while he queues, and a second entry would list him twice.
        if (phase == ContactPhase.Began && contact.Other.Node.Get<GuyController>() is { } guy && !_toKill.Contains(guy))
            _toKill.Add(guy);
    }

    protected override void OnFrame()
    {
        _timePassed += Clock.Delta;
        _renderer.LocalScale = Motions.Settle(_startAnimation, _targetAnimation, _animSeconds, _timePassed);
        // Done before a kill is chosen, so that a guy who died or was switched off elsewhere
        // doesn't use up a count.
        _toKill.RemoveAll(static guy => guy == null || guy.IsDead || !guy.Node.IsActive);
        if (_timePassed < _minSecondsBetweenDecreese || _toKill.Count == 0)
            return;

        initialCount--;
        ShowCount();
        Node.Get<PropSound>()?.Play();
        _toKill[0].Die(sound: true);
        _toKill.RemoveAt(0);
        _timePassed = 0f;
        if (initialCount > 0)
            return;
        _rubble?.SetActive(true);
        Node.SetActive(false);
    }

    private void ShowCount() => _text.text = initialCount.ToString(CultureInfo.InvariantCulture);
}
