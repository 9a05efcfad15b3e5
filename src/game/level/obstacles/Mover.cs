/*
 * Works out X from the global clock in each frame, sliding the node around the place it had on
 * waking. Init sets it moving, and a guy who isn't of the Bad faction stops it where it is, if the
 * piece is set to freeze. It then stays there until the next Init.
 */
namespace Grumbleton.Level;

/// <summary>Slides a piece of the course from side to side, until the crowd reaches it.</summary>
public sealed class Mover : Component, IInitializable
{
    [Authored]
    private bool _froozeOnGuyEnterTrigger = true;

    [Authored]
    private Trigger2DListener _trigger = null!;

    [Authored]
    private float _length;

    /// <summary>For one way.</summary>
    [Authored]
    private float _seconds = 1f;

    [Authored]
    private bool _reverseInitialDirection;

    private Vector2 _startingPos;
    private float _startValue;
    private float _endValue;
    private bool _moving;

    public void Init() => (_moving, Node.LocalPosition) = (true, _startingPos.XYZ);

    protected override void OnWake()
    {
        // The authored place is the middle of the path: X = 2 with a length of 4 runs from 0 to 4.
        _startingPos = Node.LocalPosition.XY;
        (_startValue, _endValue) = (_startingPos.X - _length / 2f, _startingPos.X + _length / 2f);
    }

    protected override void OnEnabled() => _trigger.Entered += Reached;

    protected override void OnDisabled() => _trigger.Entered -= Reached;

    protected override void OnFrame()
    {
        if (!_moving)
            return;
        // Swapping the ends puts two otherwise equal movers in opposite phase.
        var (from, to) = _reverseInitialDirection ? (_endValue, _startValue) : (_startValue, _endValue);
        Node.LocalPosition = Node.LocalPosition with { X = Motions.Shuttle(from, to, _seconds, Clock.Time) };
    }

    private void Reached(Shape other)
    {
        if (
            _froozeOnGuyEnterTrigger && other.Node.Get<GuyController>() is { GuyFaction: not GuyController.Faction.Bad }
        )
            _moving = false;
    }
}
