/*
 * Turns the first touch of each frame into press, move and release events. A press inside the
 * margins makes the touch valid, and moves and releases are ignored without that. The pixel
 * positions are updated before the matching event is raised, so handlers can read them from the
 * properties. Other code reaches the component through the static instance, which is set on
 * waking.
 */
namespace Grumbleton.Foundation;

/// <summary>Follows the first finger while it is inside the margins. Presses on the UI are reported too.</summary>
public sealed class TouchManager : Component
{
    public static TouchManager instance = null!;

    /// <summary>The marker that shows the finger in recordings.</summary>
    public UiNode finger = null!;

    [Authored]
    private Camera? _mainCamera;

    // Shares of the game area.
    [Authored]
    private float _topMargin,
        _bottomMargin,
        _rightMargin,
        _leftMargin,
        _minSwipeViewportLength;

    /// <summary>Seconds of game time.</summary>
    [Authored]
    private float _maxSwipeTime;

    private float _firstTouchTime;
    private bool _touchIsValid;

    public event Action? OnTouchDown;

    /// <summary>Also raised at each move outside the margins.</summary>
    public event Action? OnTouchUp;
    public event Action? OnTouchMoved;

    /// <summary>Each frame that a finger is held, wherever it began.</summary>
    public event Action? OnTouch;

    public Vector2 FirstPixelPosition { get; private set; }
    public Vector2 CurrentPixelPosition { get; private set; }
    public Vector2 PreviousPixelPos { get; private set; }
    public Vector2 DeltaPixelPosition { get; private set; }
    /// <summary>
    /// An authored camera is used if there is one; otherwise the main camera is looked up on first
    /// use and kept.
    /// </summary>
    public Camera? Camera => _mainCamera ??= Camera.Main;

    protected override void OnWake() => instance = this;

    protected override void OnFrame()
    {
        if (Touches.First is not { } touch)
            return;
        if (touch.Phase == TouchPhase.Began)
            Press(touch.Position);
        else if (touch.Phase == TouchPhase.Moved)
            Move(touch.Position);
        else if (touch.Phase == TouchPhase.Ended)
            Release(touch.Position);

        // Frames in which the touch begins or ends do not raise OnTouch.
        if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            OnTouch?.Invoke();
    }

    private void Press(Vector2 pixel)
    {
        _touchIsValid = IsInside(pixel);
        if (!_touchIsValid)
            return;
        PreviousPixelPos = CurrentPixelPosition = FirstPixelPosition = pixel;
        DeltaPixelPosition = Vector2.Zero;
        _firstTouchTime = Clock.Time;
        // The marker is shown only here. Move just repositions it, and Release hides it.
        if (AdminSettingsView.view != null && AdminSettingsView.view.fingerButton.changed)
        {
            finger.SetActive(true);
            finger.Position = pixel.XYZ;
        }
        OnTouchDown?.Invoke();
    }

    private void Move(Vector2 pixel)
    {
        if (!_touchIsValid)
            return;
        if (!IsInside(pixel))
        {
            // The touch ends at its last position inside the margins, not at the one outside.
            Release(CurrentPixelPosition);
            return;
        }
        // Must be taken before the previous position is overwritten. In OnTouchMoved the previous
        // and current positions are already equal, so handlers get the step from this delta.
        DeltaPixelPosition = pixel - PreviousPixelPos;
        PreviousPixelPos = CurrentPixelPosition = pixel;
        finger.Position = pixel.XYZ;
        OnTouchMoved?.Invoke();
    }

    private void Release(Vector2 pixel)
    {
        if (!_touchIsValid)
            return;
        CurrentPixelPosition = pixel;
        finger.SetActive(false);
        OnTouchUp?.Invoke();

        // A swipe is both quick and long, with length measured in shares of the area: on 1000 by
        // 2000 pixels, 100 pixels sideways count as 0.1 but 100 upwards as 0.05. After a swipe,
        // further moves are ignored until a new press; otherwise the touch stays valid and can go
        // on after leaving the margins.
        bool isSwipe =
            Clock.Time - _firstTouchTime <= _maxSwipeTime
            && ((pixel - FirstPixelPosition) / GameArea.Size).Length() >= _minSwipeViewportLength;
        _touchIsValid = !isSwipe;
    }

    private bool IsInside(Vector2 pixel)
    {
        // The limits themselves count as inside. With a left margin of 0.1 and a width of 1000
        // pixels, X is accepted from 100.
        var share = pixel / GameArea.Size;
        return share.X >= _leftMargin
            && share.X <= 1f - _rightMargin
            && share.Y >= _bottomMargin
            && share.Y <= 1f - _topMargin;
    }
}
