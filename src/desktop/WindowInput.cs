using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>Hands the window's mouse and keyboard to the engine.</summary>
internal sealed class WindowInput
{
    private const double StallSeconds = 1;

    private static readonly (Key Ours, KeyboardKey Theirs)[] _keys =
    [
        .. Enum.GetValues<Key>().Select(key => (key, Enum.Parse<KeyboardKey>(key.ToString()))),
    ];

    private bool _wasDown;
    private bool _strokeIsBroken;
    private double _lastFed;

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

        Touches.Feed(GameArea.FromWindow(Raylib.GetMousePosition(), windowSize), isDown && !_strokeIsBroken);
        foreach (var (ours, theirs) in _keys)
            if (Raylib.IsKeyPressed(theirs) || (ours == Key.Backspace && Raylib.IsKeyPressedRepeat(theirs)))
                Keys.Feed(ours);
        for (int typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
            Keys.FeedText(char.ConvertFromUtf32(typed));
    }
}
