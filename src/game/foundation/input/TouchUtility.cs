namespace Grumbleton.Foundation;

/// <summary>Every finger, for code that tracks them itself.</summary>
public static class TouchUtility
{
    public static int TouchCount => Touches.Count;

    public static Touch GetTouch(int index) => Touches.Get(index);
}
