/*
 * Moves a hand node along with the player's finger. On waking it hides the hand and subscribes to
 * TouchManager's events; down and move show it at the pointer, and up hides it. OnDestroyed
 * removes the same handlers, so that the input no longer calls a destroyed component.
 */
namespace Grumbleton.Services;

/// <summary>Shows a hand under the finger, so that a recording tells where the player touches.</summary>
public sealed class AdHand : Component
{
    public TouchManager input = null!;
    public UiNode hand = null!;

    protected override void OnWake()
    {
        input.OnTouchDown += OnTouchDown;
        input.OnTouchMoved += OnTouchMoved;
        input.OnTouchUp += OnTouchUp;
        hand.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        input.OnTouchDown -= OnTouchDown;
        input.OnTouchMoved -= OnTouchMoved;
        input.OnTouchUp -= OnTouchUp;
    }

    private void OnTouchDown() => OnTouchMoved();

    private void OnTouchMoved()
    {
        hand.SetActive(true);
        SetHandPosition();
    }

    private void OnTouchUp() => hand.SetActive(false);

    private void SetHandPosition() => hand.Position = Touches.PointerPosition.XYZ;
}
