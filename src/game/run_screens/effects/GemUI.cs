/*
 * Moves one coin icon along a path and destroys it at the end. A pick-up goes straight to the
 * target; a blast first scatters to a random point near the start, then heads for the target. The
 * Play methods only store the path's ends and reset the time through Begin. OnFrame then works out
 * the position afresh from _timePassed, so no state builds up between frames.
 */
namespace Grumbleton.RunScreens;

/// <summary>A coin icon on its way to a counter. Positions and radii are in game-area pixels, times in seconds.</summary>
public sealed class GemUI : Component
{
    /// <summary>The icon's side, as a share of the screen's height.</summary>
    [Authored]
    private float _viewportHeightSize = 0.05f;

    [Authored]
    private float _minBlastRadius = 1f,
        _maxBlastRadius = 1f;

    [Authored]
    private float _blastSpeed = 0.2f,
        _toDestinationSpeed = 0.4f;

    [Authored]
    private float _maxBlastDelay = 0.25f,
        _toDestinationDelay = 0.5f;

    private Vector2 _start;
    private Vector2 _target;
    private Vector2 _blastTarget;
    private float _timePassed;
    private float _delay;
    private AnimationType _current;
    private UiNode _rect = null!;

    public enum AnimationType
    {
        Blast,
        PickUp,
    }

    /// <summary>
    /// A pick-up has no scatter, so smallRadius is ignored for it.
    /// </summary>
    public void Play(AnimationType type, Vector2 start, Vector2 target, bool smallRadius)
    {
        if (type == AnimationType.Blast)
            PlayBlast(start, target, smallRadius);
        else
            PlayPickUp(start, target);
    }

    public void PlayBlast(Vector2 start, Vector2 target, bool smallRadius)
    {
        Begin(AnimationType.Blast, start, target);
        var direction = Dice.InsideUnitCircle;
        if (smallRadius)
            _maxBlastDelay = 0.1f;
        // A small burst reaches a fifth to two fifths of the largest radius: 20 to 40 for 100. The
        // direction is a point inside the unit circle, so the icon may land nearer than this.
        var radius = smallRadius
            ? Dice.Range(_maxBlastRadius / 5f, _maxBlastRadius * 2f / 5f)
            : Dice.Range(_minBlastRadius, _maxBlastRadius);
        _blastTarget = start + direction * radius;
        _delay = Dice.Range(0f, _maxBlastDelay);
    }

    public void PlayPickUp(Vector2 start, Vector2 target) => Begin(AnimationType.PickUp, start, target);

    protected override void OnWake()
    {
        _rect = (UiNode)Node;
        _rect.SizeDelta = new(GameArea.Height * _viewportHeightSize);
    }

    protected override void OnFrame()
    {
        var isBlast = _current == AnimationType.Blast;
        // A blast lives for both legs, 0.2 + 0.4 = 0.6 seconds with the default values, and a
        // pick-up for the second alone, 0.4.
        if (_timePassed > _toDestinationSpeed + (isBlast ? _blastSpeed : 0f))
        {
            Node.Destroy();
            return;
        }
        _rect.Position = (isBlast ? BlastPath() : PickUpPath()).At(_timePassed, false).XYZ;
        _timePassed += Clock.Delta;
    }

    private void Begin(AnimationType type, Vector2 start, Vector2 target)
    {
        (_current, _start, _target, _timePassed) = (type, start, target, 0f);
        // Places the icon at once, so that it isn't drawn elsewhere before its first OnFrame.
        Node.Position = start.XYZ;
    }

    private IAt<Vector2> PickUpPath() =>
        Interpolate.Between(_start, _target).In(_toDestinationSpeed).WithEase(Ease.EaseOutQuad);

    /// <summary>
    /// Each leg's delay is taken off its moving time, so the two together still last _blastSpeed
    /// and then _toDestinationSpeed, the sum OnFrame waits for.
    /// </summary>
    private IAt<Vector2> BlastPath() =>
        Interpolate
            .Between(_start, _blastTarget)
            .In(_blastSpeed - _delay)
            .WithDelay(_delay)
            .WithEase(Ease.EaseOutQuad)
            .Between(_blastTarget, _target)
            .In(_toDestinationSpeed - _toDestinationDelay)
            .WithDelay(_toDestinationDelay)
            .WithEase(Ease.EaseInQuad);
}
