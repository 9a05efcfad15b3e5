/*
 * Lays the children of the scroll view's content out in a row or column and steers the content so
 * that one panel ends in the middle of the viewport. Initialize must run after OnWake has found
 * the scroll view, and again after Add or Remove, because the frame works on the Panels list that
 * it fills. A drag clears _selected; once it ends, ChooseTarget picks a panel from the release
 * speed and direction, and from the next frame Glide moves the content to TargetPanel. The buttons
 * and GoToPanel set the same target. CurrentPanel follows only when the glide is nearly done.
 */
namespace Grumbleton.UIFramework;

/// <summary>Makes the scroll view on its node a carousel of equal panels, one of which comes to rest in the middle.</summary>
public sealed class UIScrollSnap : Component, IPointerDown, IPointerUp, IPointerDrag
{
    public enum MovementAxis
    {
        Horizontal,
        Vertical,
    }

    public enum Direction
    {
        Up,
        Down,
        Left,
        Right,
    }

    /// <summary>Whether a flick is ignored, or goes on to the panel before or after the one it has passed.</summary>
    public enum SnapTarget
    {
        Nearest,
        Previous,
        Next,
    }

    private const string Tag = nameof(UIScrollSnap);

    public Vector2 contentItemSize = new(400f, 250f);
    public bool infinitelyScroll;
    public Button? previousButton;
    public Button? nextButton;
    public SnapTarget snapTarget = SnapTarget.Next;

    /// <summary>The glide's rate, a second.</summary>
    public float snappingSpeed = 10f;
    public bool useUnscaledTime;

    private ScrollView _scroll = null!;
    private bool _dragging;
    private bool _pressing;
    private bool _selected = true;
    private MovementAxis _movementAxis;
    private Direction _releaseDirection;
    private float _releaseSpeed;

    public event Action? OnPanelSelecting;
    public event Action? OnPanelSelected;
    public event Action? OnPanelChanging;
    public event Action? OnPanelChanged;

    public int CurrentPanel { get; private set; }
    public int TargetPanel { get; private set; }
    public int NearestPanel { get; private set; }
    public List<UiNode> Panels { get; } = [];
    public UiNode Content => _scroll.content;
    public UiNode Viewport => (UiNode)Node;
    /// <summary>
    /// Counts the live children, whereas Panels is the list from the last Initialize, so the two
    /// differ between an Add or Remove and the next Initialize.
    /// </summary>
    public int NumberOfPanels => Content.Children.Count;

    private Vector2 Axis => _movementAxis == MovementAxis.Horizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>Lays the panels out. Call it again after adding or removing any.</summary>
    public void Initialize(int startingIndex)
    {
        Panels.Clear();
        Panels.AddRange(Content.Children.Cast<UiNode>());
        if (Panels.Count == 0)
            return;
        var across = Vector2.One - Axis;
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = across / 2f;
        // Along the axis the content is as long as all panels, across it as large as one: three
        // panels of 400 by 250 in a row give 1200 by 250.
        Content.SizeDelta = contentItemSize * (Axis * Panels.Count + across);
        foreach (var (index, panel) in Panels.Index())
        {
            panel.AnchorMin = panel.AnchorMax = across / 2f;
            (panel.Pivot, panel.SizeDelta) = (new(0.5f), contentItemSize);
            // The half puts the pivot at the panel's centre: panels 400 wide sit at 200, 600 and
            // 1000.
            panel.AnchoredPosition = contentItemSize * Axis * (index + 0.5f);
        }

        // The first and last panels cannot be centred within the view's bounds.
        _scroll.unbounded = true;
        TargetPanel = NearestPanel = CurrentPanel = startingIndex;
        // Displacement reads the anchors and positions set above, so this has to come after them.
        // It centres the starting panel at once, without a glide or an event.
        Content.AnchoredPosition -= Displacement(startingIndex);
        Wrap();
        Rewire(previousButton, GoToPreviousPanel);
        Rewire(nextButton, GoToNextPanel);
    }

    /// <summary>
    /// The number is not checked here, and Glide uses it as an index into Panels. Inertia goes off
    /// so that the scroll view's own momentum does not pull against the glide; the next drag turns
    /// it on again.
    /// </summary>
    public void GoToPanel(int panelNumber)
    {
        (TargetPanel, _selected, _scroll.inertia) = (panelNumber, true, false);
        OnPanelSelected?.Invoke();
    }

    public void GoToNextPanel() => StepFromNearest(1);

    public void GoToPreviousPanel() => StepFromNearest(-1);

    public Node? Add(Node panel, int index)
    {
        // An index equal to the count is allowed and appends. With no panels yet the index is not
        // checked.
        if (NumberOfPanels > 0 && !CheckIndex(index, NumberOfPanels))
            return null;
        var copy = Template.Spawn(panel, Content);
        copy.SiblingIndex = index;
        return copy;
    }

    public Node? AddToFront(Node panel) => Add(panel, 0);

    public Node? AddToBack(Node panel) => Add(panel, NumberOfPanels);

    public void Remove(int index)
    {
        // Comes first because RemoveFromBack passes -1 when there are no panels.
        if (NumberOfPanels == 0)
            GameLog.LogError(Tag, "There are no panels to remove.", this);
        else if (CheckIndex(index, NumberOfPanels - 1))
            Content.Children[index].DestroyNow();
    }

    public void RemoveFromFront() => Remove(0);

    public void RemoveFromBack() => Remove(NumberOfPanels - 1);

    void IPointerDown.OnPointerDown(PointerEvent pointer) => _pressing = true;

    void IPointerUp.OnPointerUp(PointerEvent pointer) => _pressing = false;

    void IPointerDrag.OnDragBegin(PointerEvent pointer) =>
        (_scroll.inertia, _dragging, _selected) = (true, true, false);

    void IPointerDrag.OnDrag(PointerEvent pointer) => OnPanelSelecting?.Invoke();

    void IPointerDrag.OnDragEnd(PointerEvent pointer)
    {
        (_dragging, _releaseSpeed) = (false, _scroll.velocity.Length());
        _releaseDirection = _movementAxis switch
        {
            MovementAxis.Vertical => _scroll.velocity.Y > 0f ? Direction.Up : Direction.Down,
            _ => _scroll.velocity.X > 0f ? Direction.Right : Direction.Left,
        };
    }

    protected override void OnWake()
    {
        _scroll = Node.Require<ScrollView>();
        _movementAxis = _scroll.horizontal ? MovementAxis.Horizontal : MovementAxis.Vertical;
    }

    protected override void OnFrame()
    {
        if (Panels.Count == 0 || NumberOfPanels == 0)
            return;
        // A finger that rests on the view without dragging holds the glide, and during a drag only
        // the wrapping goes on.
        if (!_dragging && !_selected)
            ChooseTarget();
        else if (!_dragging && !_pressing)
            Glide();
        Wrap();
    }

    private static void Rewire(Button? button, Action handler)
    {
        // Initialize may run many times; without this a click would step once for each run. It
        // also drops click handlers that other code has added.
        button?.RemoveClickHandlers();
        button?.Clicked += handler;
    }

    private bool CheckIndex(int index, int highest)
    {
        bool fits = index >= 0 && index <= highest;
        if (!fits)
            GameLog.LogError(Tag, FormattableString.Invariant($"Index must be an integer from 0 to {highest}."), this);
        return fits;
    }

    /// <summary>From the middle of the viewport.</summary>
    private Vector2 Displacement(int panel) =>
        Panels[panel].AnchoredPosition
        + Content.AnchoredPosition
        - Viewport.Rect.Size * (new Vector2(0.5f) - Content.AnchorMin);

    /// <summary>
    /// Needs at least one panel, as MinBy throws on an empty range of numbers. Of two equally near
    /// panels the lower index wins.
    /// </summary>
    private int FindNearest() =>
        NearestPanel = Enumerable.Range(0, Panels.Count).MinBy(panel => Displacement(panel).Length());

    private void StepFromNearest(int step)
    {
        int panel = FindNearest() + step;
        // Adding the count keeps the remainder from going negative: of five panels, one before 0
        // is (-1 + 5) % 5 = 4.
        GoToPanel(infinitelyScroll ? (panel + Panels.Count) % Panels.Count : Math.Clamp(panel, 0, Panels.Count - 1));
    }

    private void ChooseTarget()
    {
        float offset = Vector2.Dot(Displacement(FindNearest()), Axis);
        float flick = _releaseDirection is Direction.Up or Direction.Right ? _releaseSpeed : -_releaseSpeed;
        // A positive product means that the nearest panel is already moving away from the middle.
        // With offset 50 and flick 300, Next steps by -1, to the panel coming in from the other
        // side. With offset -50, Previous steps by 1, back to the panel that has just passed the
        // middle. A release at speed 0 stays with the nearest.
        bool movesOn = snapTarget switch
        {
            SnapTarget.Next => offset * flick > 0f,
            SnapTarget.Previous => offset * flick < 0f,
            _ => false,
        };
        StepFromNearest(movesOn ? -Math.Sign(offset) : 0);
    }

    private void Glide()
    {
        float seconds = useUnscaledTime ? Clock.RealDelta : Clock.Delta;
        // Covers a share of the remaining way, so the glide slows as it nears: at rate 10, a frame
        // of 0.02 seconds moves 40 of 200 units. The clamp keeps a long frame from overshooting.
        Content.AnchoredPosition -= Displacement(TargetPanel) * Maths.Clamp01(seconds * snappingSpeed);
        if (CurrentPanel == TargetPanel)
            return;
        // The change counts from a tenth of the viewport's width away, also in a vertical
        // carousel; the glide itself goes on after it.
        if (Displacement(TargetPanel).Length() < Viewport.Rect.Width / 10f)
        {
            CurrentPanel = TargetPanel;
            OnPanelChanged?.Invoke();
        }
        else
            OnPanelChanging?.Invoke();
    }

    private void Wrap()
    {
        float length = Vector2.Dot(Content.Rect.Size, Axis);
        for (int i = 0; infinitelyScroll && i < Panels.Count; i++)
        {
            float offset = Vector2.Dot(Displacement(i), Axis);
            // With three panels of 400 the length is 1200. If the first is centred, the third is
            // 800 away, more than 600, and moves to -400, just before the first.
            if (MathF.Abs(offset) > length / 2f)
                Panels[i].AnchoredPosition -= Axis * MathF.CopySign(length, offset);
        }
    }
}
