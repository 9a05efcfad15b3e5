namespace Grumbleton.Services;

/// <summary>Shows a hand under the finger, so that a recording tells where the player touches.</summary>
public sealed class AdHand : Component
{
    public TouchManager input = null!;
    public UiNode hand = null!;

    protected override void OnWake()
    {
        input.OnTouchDown += SetHandPosition;
        input.OnTouchMoved += SetHandPosition;
        input.OnTouchUp += HideHand;
        HideHand();
    }

    protected override void OnDestroyed()
    {
        input.OnTouchDown -= SetHandPosition;
        input.OnTouchMoved -= SetHandPosition;
        input.OnTouchUp -= HideHand;
    }

    private void SetHandPosition()
    {
        hand.SetActive(true);
        hand.Position = Touches.PointerPosition.XYZ;
    }

    private void HideHand() => hand.SetActive(false);
}
