namespace Grumbleton.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>In pixels of the game area.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsHeld => Phase < TouchPhase.Ended;
}

/// <summary>The left mouse button, as finger 0. Hovering is no touch.</summary>
public static class Touches
{
    // One change is shown a frame, so that a click shorter than a frame still begins and ends.
    private static readonly Queue<(bool Down, Vector2 At)> _changes = new();
    private static bool _fedDown;
    private static Touch? _touch;

    public static int Count => _touch.HasValue ? 1 : 0;
    public static Touch? First => _touch;

    /// <summary>Where the pointer is, pressed or not.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static Touch Get(int index) =>
        index < Count ? _touch!.Value : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The host reports the pointer here, as often as it likes. Lost focus is a release.</summary>
    public static void Feed(Vector2 position, bool down)
    {
        if (down != _fedDown)
            _changes.Enqueue((down, position));
        (_fedDown, PointerPosition) = (down, position);
    }

    /// <summary>Nobody hears of this press, nor of its moves or its release.</summary>
    internal static void Swallow() => _touch = null;

    internal static void Advance()
    {
        var last = _touch?.Position ?? PointerPosition;
        if (_changes.TryDequeue(out var change))
            _touch =
                change.Down ? new Touch(0, TouchPhase.Began, change.At, Vector2.Zero)
                : _touch is { IsHeld: true } ? new Touch(0, TouchPhase.Ended, change.At, change.At - last)
                : null;
        else if (_touch is { IsHeld: true })
            _touch = new(
                0,
                PointerPosition == last ? TouchPhase.Stationary : TouchPhase.Moved,
                PointerPosition,
                PointerPosition - last
            );
        else
            _touch = null;
    }
}
