/*
 * Squeezes the rectangle to a unit square, turns that and stretches it back, so a quarter turn
 * swaps the sides without leaving gaps.
 */
namespace Grumbleton.Foundation;

/// <summary>Turns a picture clockwise inside its rectangle, which it goes on filling.</summary>
public sealed class UIRotate : GraphicWarp
{
    public enum Rotation
    {
        Zero = 0,
        Ninety = 90,
        OneEighty = 180,
        TwoSeventy = 270,
    }

    [Authored]
    private Rotation _rotation;

    [Authored]
    private bool _usePivot = true;

    public override Matrix3x2 Warp(Rect rect)
    {
        // An empty side would make the division below infinite.
        if (rect.Width == 0f || rect.Height == 0f)
            return Matrix3x2.Identity;
        // Zero is the origin of the rectangle's own coordinates.
        var centre = _usePivot ? Vector2.Zero : rect.Center;
        return Matrix3x2.CreateScale(Vector2.One / rect.Size, centre)
            * Matrix3x2.CreateRotation(-(int)_rotation * Maths.DegToRad, centre)
            * Matrix3x2.CreateScale(rect.Size, centre);
    }
}
