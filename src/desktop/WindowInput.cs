using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>Hands the window's mouse and keyboard to the engine.</summary>
internal sealed class WindowInput : IDisposable
{
    private const double StallSeconds = 1;

    private static readonly (Key Ours, KeyboardKey Theirs)[] _keys =
    [
        .. Enum.GetValues<Key>().Select(key => (key, Enum.Parse<KeyboardKey>(key.ToString()))),
    ];

    private bool _wasDown;
    private bool _strokeIsBroken;
    private double _lastFed;

    private readonly RawButtons? _raw = RawButtons.Open();
    private readonly Action<bool> _onRawButton;
    private bool _rawIsDown;
    private bool _libraryHeldIt;
    private bool _releaseWasRead;

    public WindowInput() => _onRawButton = OnRawButton;

    public void Feed(Vector2 windowSize)
    {
        // The library lets go of all buttons when the window loses the focus.
        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        double now = Raylib.GetTime();

        // A resize moves the game under the pointer, and a stall hides the way that the pointer took. Either ends the
        // stroke until the next press, so that the jump digs nothing.
        bool jumped = Raylib.IsWindowResized() || now - _lastFed > StallSeconds;
        _strokeIsBroken = isDown && (_strokeIsBroken || (_wasDown && jumped));
        (_wasDown, _lastFed) = (isDown, now);

        var position = GameArea.FromWindow(Raylib.GetMousePosition(), windowSize);
        if (ClickWasLost(isDown))
        {
            Touches.Feed(position, true);
            Touches.Feed(position, false);
        }
        Touches.Feed(position, isDown && !_strokeIsBroken);
        foreach (var (ours, theirs) in _keys)
            if (Raylib.IsKeyPressed(theirs) || (ours == Key.Backspace && Raylib.IsKeyPressedRepeat(theirs)))
                Keys.Feed(ours);
        for (int typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
            Keys.FeedText(char.ConvertFromUtf32(typed));
    }

    public void Dispose() => _raw?.Dispose();

    /// <summary>Whether the server sent a whole click that the library never showed as held.</summary>
    /// <remarks>
    /// It is judged a frame after its release was read here: the library polls after this, so by then it has read the
    /// release too and shows the button up unless a newer press holds it.
    /// </remarks>
    private bool ClickWasLost(bool isDown)
    {
        if (_raw is null)
            return false;
        bool lost = _releaseWasRead && !_libraryHeldIt;
        _releaseWasRead = false;
        _raw.Read(_onRawButton);
        _libraryHeldIt |= isDown;
        return lost;
    }

    private void OnRawButton(bool pressed)
    {
        // A press outside the window is another window's.
        if (pressed && Raylib.IsCursorOnScreen())
            (_rawIsDown, _libraryHeldIt) = (true, false);
        else if (!pressed && _rawIsDown)
            (_rawIsDown, _releaseWasRead) = (false, true);
    }
}
