namespace Grumbleton.Foundation;

public static class MathUtils
{
    /// <summary>Turns the point counter-clockwise about the pivot.</summary>
    public static Vector2 RotateAround(Vector2 point, float degrees, Vector2 pivot) =>
        pivot + QvMath.RotateVector2d(point - pivot, degrees);
}
