namespace Grumbleton.Foundation;

/// <summary>
/// Starts a tween description, which is built and evaluated in one statement at a time that the
/// caller keeps: <c>Interpolate.Between(0f, 2f).In(0.5f).WithEase(Ease.EaseOutQuad).At(age, false)</c>.
/// Never hold one: the next description of the same value type overwrites it.
/// </summary>
[ProcessWide]
public static class Interpolate
{
    // The blends do not clamp, so that overshooting eases carry through.
    private static readonly Interpolable<float> _float = new((a, b, t) => a + (b - a) * t);
    private static readonly Interpolable<Vector2> _vector2 = new((a, b, t) => a + (b - a) * t);
    private static readonly Interpolable<Vector3> _vector3 = new((a, b, t) => a + (b - a) * t);
    private static readonly Interpolable<Vector4> _vector4 = new((a, b, t) => a + (b - a) * t);
    private static readonly Interpolable<Quaternion> _quaternion = new(Quaternion.Lerp);
    private static readonly Interpolable<Color> _color = new(QvLerp.Blend);
    private static readonly Interpolable<ByteColor> _color32 = new(ByteColor.Blend);

    public static IIn<float> Between(float source, float target) => _float.Between(source, target);

    public static IIn<Vector2> Between(Vector2 source, Vector2 target) => _vector2.Between(source, target);

    public static IIn<Vector3> Between(Vector3 source, Vector3 target) => _vector3.Between(source, target);

    public static IIn<Vector4> Between(Vector4 source, Vector4 target) => _vector4.Between(source, target);

    /// <summary>Turns the shorter way round.</summary>
    public static IIn<Quaternion> Between(Quaternion source, Quaternion target) => _quaternion.Between(source, target);

    public static IIn<Color> Between(Color source, Color target) => _color.Between(source, target);

    public static IIn<ByteColor> Between(ByteColor source, ByteColor target) => _color32.Between(source, target);
}
