namespace Grumbleton.Engine;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    F1,
}

public static class Keys
{
    private static int _fedKeys;
    private static int _pressed;
    private static string _fedText = "";

    /// <summary>The characters typed since the last frame.</summary>
    public static string Typed { get; private set; } = "";

    /// <summary>True for the one frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => (_pressed & (1 << (int)key)) != 0;

    public static void Feed(Key key) => _fedKeys |= 1 << (int)key;

    public static void FeedText(string text) => _fedText += text;

    internal static void Advance() => (_pressed, Typed, _fedKeys, _fedText) = (_fedKeys, _fedText, 0, "");
}
