/*
 * Follows the first touch through static state that lasts from frame to frame. Press chooses two
 * nodes, which may differ: the nearest one from the target upwards that handles presses, and the
 * nearest that handles drags. Move turns travel into a drag, and Release ends the press with an
 * up, then a click or the end of the drag. Handlers are reached through Send, which passes the
 * current pointer.
 */
namespace Grumbleton.Engine;

/// <summary>Turns the touch into presses, clicks and drags on the UI.</summary>
public static class UiPointer
{
    /// <summary>Game-area pixels that a press must travel to become a drag.</summary>
    private const float DragThreshold = 10f;

    private const float DoubleClickSeconds = 0.3f;

    private static PointerEvent _pointer;
    private static Node? _pressed;
    private static Node? _dragged;
    private static bool _isDragging;
    private static (Node Button, Vector2 At, float Time)? _lastClick;

    /// <summary>The latest press began on a button, and so is not meant for the world behind it.</summary>
    public static bool PressIsOnButton { get; private set; }

    internal static void Update()
    {
        if (Touches.Count == 0)
            return;
        var touch = Touches.Get(0);
        if (touch.Phase == TouchPhase.Began)
            Press(touch.Position);
        else
            Move(touch.Position);
        // Comes after Move, so that the release is judged at the touch's last position.
        if (touch.Phase == TouchPhase.Ended)
            Release();
    }

    /// <summary>The node that answers a press on <paramref name="target"/>: itself or an ancestor.</summary>
    internal static Node? PressHandlerOf(Node? target)
    {
        while (
            target is not null && !Has<IPointerDown>(target) && !Has<IPointerUp>(target) && !Has<IPointerClick>(target)
        )
            target = target.Parent;
        return target;
    }

    internal static bool Has<T>(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is T and Component { Enabled: true })
                return true;
        return false;
    }

    private static void Press(Vector2 position)
    {
        var target = UiProbe.NodeAt(position);
        // A press 0.2 seconds after a button's click and 3 pixels away is dropped if it would
        // reach another handler or none; on the same button it counts.
        if (IsStrayDoubleClick(position, PressHandlerOf(target)))
        {
            Touches.Swallow();
            return;
        }
        _pressed = PressHandlerOf(target);
        PressIsOnButton = _pressed != null && Has<Button>(_pressed);
        _isDragging = false;
        _dragged = target;
        while (_dragged is not null && !Has<IPointerDrag>(_dragged))
            _dragged = _dragged.Parent;
        TextField.EndEditingOutside(_pressed);
        // Both nodes are null here, so the rest of this touch sends no events.
        if (target is null)
            return;
        _pointer = new PointerEvent(position, Vector2.Zero, position, target);
        Send<IPointerDown>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    /// <summary>The second half of a double click belongs to its button, never to what has taken that button's place.</summary>
    private static bool IsStrayDoubleClick(Vector2 position, Node? handler) =>
        _lastClick is var (button, at, time)
        && Clock.RealTime - time < DoubleClickSeconds
        && Vector2.Distance(position, at) < DragThreshold
        && (handler == null || handler != button);

    private static void Move(Vector2 position)
    {
        // The right side still reads the old position, which makes the delta the step since the
        // last update.
        _pointer = _pointer with { Position = position, Delta = position - _pointer.Position };
        if (_dragged == null || _pointer.Delta == Vector2.Zero)
            return;
        if (!_isDragging && Vector2.Distance(position, _pointer.PressPosition) >= DragThreshold)
        {
            _isDragging = true;
            // A drag taken over by another node, such as an ancestor of a button, releases the
            // pressed one at once. If one node handles both, its up waits for Release.
            if (_pressed != _dragged)
                LetGo();
            Send<IPointerDrag>(_dragged, static (handler, pointer) => handler.OnDragBegin(pointer));
        }
        // The frame that begins a drag also sends its first OnDrag.
        if (_isDragging)
            Send<IPointerDrag>(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private static void Release()
    {
        // A click needs no drag and a release over the same handler, though not the same target.
        // It is read before LetGo clears the pressed node.
        var clicked = !_isDragging && PressHandlerOf(UiProbe.NodeAt(_pointer.Position)) == _pressed ? _pressed : null;
        LetGo();
        // Stored before the click is sent, since the handler may change what lies under the
        // pointer.
        _lastClick = clicked != null && PressIsOnButton ? (clicked, _pointer.Position, Clock.RealTime) : null;
        Send<IPointerClick>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (_isDragging)
            Send<IPointerDrag>(_dragged, static (handler, pointer) => handler.OnDragEnd(pointer));
        (_dragged, _isDragging) = (null, false);
    }

    private static void LetGo()
    {
        Send<IPointerUp>(_pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        _pressed = null;
    }

    private static void Send<T>(Node? node, Action<T, PointerEvent> call)
    {
        // Checked again at each step, because a handler may deactivate the node or remove
        // components.
        for (var i = 0; node != null && node.IsActive && i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (!component.Enabled || component is not T handler)
                continue;
            try
            {
                call(handler, _pointer);
            }
            catch (Exception failure)
            {
                // A handler that throws is logged, so the remaining handlers still run and the
                // caller still resets its state.
                Log.Failure(failure, component.Node);
            }
        }
    }
}
