/*
 * Scales by -1 along each flipped axis about the rectangle's centre, so the picture stays in
 * place.
 */
namespace Grumbleton.Foundation;

/// <summary>Mirrors a picture inside its rectangle.</summary>
public sealed class UIFlip : GraphicWarp
{
    [Authored]
    private bool _flipX;

    [Authored]
    private bool _flipY;

    public override Matrix3x2 Warp(Rect rect) =>
        Matrix3x2.CreateScale(_flipX ? -1f : 1f, _flipY ? -1f : 1f, rect.Center);
}
