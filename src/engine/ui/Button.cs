namespace Grumbleton.Engine;

/// <summary>Gives under the pointer and runs its handlers on a click, the authored ones first.</summary>
public sealed class Button : Component, IPointerDown, IPointerUp, IPointerClick
{
    /// <summary>Seconds of real time from rest to fully pressed.</summary>
    private const float GiveTime = 0.07f;

    public Calls onClick = new();
    public bool interactable = true;
    public bool greyWhenDisabled = true;
    public bool silent;
    public float pressScale = 0.93f;

    /// <summary>The child that gives; the whole button when empty.</summary>
    public Node? face;

    private bool _held;
    private float _give;

    /// <summary>Raised for every button that is not silent, so that the game can play its click.</summary>
    public static event Action? AnyClicked;

    public event Action? Clicked;

    public bool CanBePressed => Enabled && interactable && Node.IsActive && Group.AllowsInteraction(Node);

    /// <summary>Applied only while drawing, so it neither fights a tween of the scale nor moves the edge under the pointer.</summary>
    internal float DrawnScale => float.Lerp(1f, pressScale, _give);

    public void Click()
    {
        if (!CanBePressed)
            return;
        if (!silent)
            AnyClicked?.Invoke();
        onClick.Invoke(Node);
        Log.Guard(Clicked, Node);
    }

    public void RemoveClickHandlers() => Clicked = null;

    void IPointerDown.OnPointerDown(PointerEvent pointer) => _held = CanBePressed;

    void IPointerUp.OnPointerUp(PointerEvent pointer) => _held = false;

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Click();

    protected override void OnFrame() => _give = Maths.MoveTowards(_give, _held ? 1f : 0f, Clock.RealDelta / GiveTime);

    protected override void OnDisabled() => (_held, _give) = (false, 0f);
}
