using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>Hands the window's mouse and keyboard to the engine.</summary>
internal static class WindowInput
{
    private static readonly (Key Ours, KeyboardKey Theirs)[] _keys =
    [
        .. Enum.GetValues<Key>().Select(key => (key, Enum.Parse<KeyboardKey>(key.ToString()))),
    ];

    public static void Feed(Vector2 windowSize)
    {
        // A resize moves the game under the pointer. Ending the stroke keeps that jump from digging.
        bool resized = Raylib.IsWindowResized();

        // The library lets go of all buttons when the window loses the focus.
        Touches.Feed(
            GameArea.FromWindow(Raylib.GetMousePosition(), windowSize),
            Raylib.IsMouseButtonDown(MouseButton.Left) && !resized
        );
        foreach (var (ours, theirs) in _keys)
            if (Raylib.IsKeyPressed(theirs) || (ours == Key.Backspace && Raylib.IsKeyPressedRepeat(theirs)))
                Keys.Feed(ours);
        for (int typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
            Keys.FeedText(char.ConvertFromUtf32(typed));
    }
}
