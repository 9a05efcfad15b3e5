/*
 * Interpolates numbers, points and colours along easing curves. The float methods of the quad to
 * bounce families divide t by d and hand that fraction to EasingUtility, while the linear, back
 * and elastic ones do their own arithmetic here. A Vector3 method runs its float counterpart from
 * 0 to 1 and scales b - a by the result, except for the elastic ones, which ease each axis
 * separately. Colours go through Blend, which scales four channels in the same way. Nothing is
 * stored between calls, so the caller advances t and keeps d above zero and in the same unit.
 */
namespace Grumbleton.Foundation;

/// <summary>
/// The easing equations for hand-timed animation: from a to b, at time t of a duration d.
/// Only <c>LinearTween</c> clamps the time.
/// </summary>
public static class QvLerp
{
    /// <summary>
    /// Holds t between 0 and d before dividing, so a late frame cannot run past b: from 10 to 20
    /// with t = 3 and d = 2, the fraction is 2 / 2 and the result 20. A d of zero would give 0 / 0,
    /// which is NaN.
    /// </summary>
    public static float LinearTween(float a, float b, float t, float d) =>
        a + (b - a) * (MathF.Max(0, MathF.Min(d, t)) / d);

    /// <summary>
    /// The clamp comes from the float overload, which is run from 0 to 1 to get one fraction for
    /// all three axes.
    /// </summary>
    public static Vector3 LinearTween(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * LinearTween(0f, 1f, t, d);

    /// <summary>Keeps the alpha of <paramref name="a"/>.</summary>
    public static Color LinearTween(Color a, Color b, float t, float d) =>
        Blend(a, new Color(b.R, b.G, b.B, a.A), LinearTween(0f, 1f, t, d));

    /// <summary>
    /// Another name for the quadratic curve, so a change to EaseInOutQuad also shows in the three
    /// EaseInOut overloads.
    /// </summary>
    public static float EaseInOut(float a, float b, float t, float d) => EaseInOutQuad(a, b, t, d);

    public static Vector3 EaseInOut(Vector3 a, Vector3 b, float t, float d) => EaseInOutQuad(a, b, t, d);

    /// <summary>
    /// Eases alpha from a to b along with the other channels, unlike the Color overload of
    /// LinearTween.
    /// </summary>
    public static Color EaseInOut(Color a, Color b, float t, float d) => Blend(a, b, EaseInOut(0f, 1f, t, d));

    /// <summary>
    /// Time goes on as an unbounded fraction: t = 1 of d = 4 asks for the curve at 0.25, and t = 5
    /// asks for it at 1.25.
    /// </summary>
    public static float EaseInQuad(float a, float b, float t, float d) => EasingUtility.EaseInQuad(a, b, t / d);

    /// <summary>
    /// The curve is evaluated once and shared by the axes, so the point stays on the straight line
    /// through a and b whatever shape the curve has.
    /// </summary>
    public static Vector3 EaseInQuad(Vector3 a, Vector3 b, float t, float d) => a + (b - a) * EaseInQuad(0f, 1f, t, d);

    public static float EaseOutQuad(float a, float b, float t, float d) => EasingUtility.EaseOutQuad(a, b, t / d);

    public static Vector3 EaseOutQuad(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseOutQuad(0f, 1f, t, d);

    public static float EaseInOutQuad(float a, float b, float t, float d) => EasingUtility.EaseInOutQuad(a, b, t / d);

    public static Vector3 EaseInOutQuad(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInOutQuad(0f, 1f, t, d);

    public static float EaseInCubic(float a, float b, float t, float d) => EasingUtility.EaseInCubic(a, b, t / d);

    public static Vector3 EaseInCubic(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInCubic(0f, 1f, t, d);

    public static float EaseOutCubic(float a, float b, float t, float d) => EasingUtility.EaseOutCubic(a, b, t / d);

    public static Vector3 EaseOutCubic(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseOutCubic(0f, 1f, t, d);

    /// <summary>
    /// A single eased fraction drives R, G, B and A, so the fade in alpha keeps pace with the
    /// change of colour.
    /// </summary>
    public static Color EaseOutCubic(Color a, Color b, float t, float d) => Blend(a, b, EaseOutCubic(0f, 1f, t, d));

    public static float EaseInOutCubic(float a, float b, float t, float d) => EasingUtility.EaseInOutCubic(a, b, t / d);

    public static Vector3 EaseInOutCubic(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInOutCubic(0f, 1f, t, d);

    public static Color EaseInOutCubic(Color a, Color b, float t, float d) => Blend(a, b, EaseInOutCubic(0f, 1f, t, d));

    public static float EaseInQuart(float a, float b, float t, float d) => EasingUtility.EaseInQuart(a, b, t / d);

    public static Vector3 EaseInQuart(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInQuart(0f, 1f, t, d);

    public static float EaseOutQuart(float a, float b, float t, float d) => EasingUtility.EaseOutQuart(a, b, t / d);

    public static Vector3 EaseOutQuart(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseOutQuart(0f, 1f, t, d);

    public static float EaseInOutQuart(float a, float b, float t, float d) => EasingUtility.EaseInOutQuart(a, b, t / d);

    public static Vector3 EaseInOutQuart(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInOutQuart(0f, 1f, t, d);

    public static float EaseInQuint(float a, float b, float t, float d) => EasingUtility.EaseInQuint(a, b, t / d);

    public static Vector3 EaseInQuint(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInQuint(0f, 1f, t, d);

    public static float EaseOutQuint(float a, float b, float t, float d) => EasingUtility.EaseOutQuint(a, b, t / d);

    public static Vector3 EaseOutQuint(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseOutQuint(0f, 1f, t, d);

    public static float EaseInOutQuint(float a, float b, float t, float d) => EasingUtility.EaseInOutQuint(a, b, t / d);

    public static Vector3 EaseInOutQuint(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInOutQuint(0f, 1f, t, d);

    public static float EaseInSine(float a, float b, float t, float d) => EasingUtility.EaseInSine(a, b, t / d);

    public static Vector3 EaseInSine(Vector3 a, Vector3 b, float t, float d) => a + (b - a) * EaseInSine(0f, 1f, t, d);

    public static float EaseOutSine(float a, float b, float t, float d) => EasingUtility.EaseOutSine(a, b, t / d);

    public static Vector3 EaseOutSine(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseOutSine(0f, 1f, t, d);

    public static float EaseInOutSine(float a, float b, float t, float d) => EasingUtility.EaseInOutSine(a, b, t / d);

    public static Vector3 EaseInOutSine(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInOutSine(0f, 1f, t, d);

    public static float EaseInExpo(float a, float b, float t, float d) => EasingUtility.EaseInExpo(a, b, t / d);

    public static Vector3 EaseInExpo(Vector3 a, Vector3 b, float t, float d) => a + (b - a) * EaseInExpo(0f, 1f, t, d);

    public static float EaseOutExpo(float a, float b, float t, float d) => EasingUtility.EaseOutExpo(a, b, t / d);

    public static Vector3 EaseOutExpo(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseOutExpo(0f, 1f, t, d);

    public static float EaseInOutExpo(float a, float b, float t, float d) => EasingUtility.EaseInOutExpo(a, b, t / d);

    public static Vector3 EaseInOutExpo(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInOutExpo(0f, 1f, t, d);

    public static float EaseInCirc(float a, float b, float t, float d) => EasingUtility.EaseInCirc(a, b, t / d);

    public static Vector3 EaseInCirc(Vector3 a, Vector3 b, float t, float d) => a + (b - a) * EaseInCirc(0f, 1f, t, d);

    public static float EaseOutCirc(float a, float b, float t, float d) => EasingUtility.EaseOutCirc(a, b, t / d);

    public static Vector3 EaseOutCirc(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseOutCirc(0f, 1f, t, d);

    public static float EaseInOutCirc(float a, float b, float t, float d) => EasingUtility.EaseInOutCirc(a, b, t / d);

    public static Vector3 EaseInOutCirc(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInOutCirc(0f, 1f, t, d);

    public static float EaseInBounce(float a, float b, float t, float d) => EasingUtility.EaseInBounce(a, b, t / d);

    public static Vector3 EaseInBounce(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInBounce(0f, 1f, t, d);

    public static float EaseOutBounce(float a, float b, float t, float d) => EasingUtility.EaseOutBounce(a, b, t / d);

    public static Vector3 EaseOutBounce(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseOutBounce(0f, 1f, t, d);

    public static float EaseInOutBounce(float a, float b, float t, float d) =>
        EasingUtility.EaseInOutBounce(a, b, t / d);

    public static Vector3 EaseInOutBounce(Vector3 a, Vector3 b, float t, float d) =>
        a + (b - a) * EaseInOutBounce(0f, 1f, t, d);

    // The back equations take s, the amount of overshoot.
    public static float EaseInBack(float a, float b, float t, float s, float d) =>
        a + (b - a) * EasingUtility.Pullback(t / d, s);

    /// <summary>
    /// Here s acts on the fraction and not on world distance, so the same s overshoots twice as far
    /// on a move twice as long.
    /// </summary>
    public static Vector3 EaseInBack(Vector3 a, Vector3 b, float t, float s, float d) =>
        a + (b - a) * EaseInBack(0f, 1f, t, s, d);

    /// <summary>
    /// Plays EaseInBack backwards by swapping the ends and counting time down from d. At t = d the
    /// inner call sees time 0 with b as its start, which moves the overshoot to the arrival.
    /// </summary>
    public static float EaseOutBack(float a, float b, float t, float s, float d) => EaseInBack(b, a, d - t, s, d);

    public static Vector3 EaseOutBack(Vector3 a, Vector3 b, float t, float s, float d) =>
        a + (b - a) * EaseOutBack(0f, 1f, t, s, d);

    /// <summary>
    /// Joins two half-length curves at the midpoint, each with s enlarged by the same 1.525 so that
    /// the halves mirror each other. From 0 to 10 with d = 2 and t = 1.5, the second branch eases
    /// out from 5 to 10 at time 0.5 of 1. At exactly d / 2 the second branch starts at its time 0.
    /// </summary>
    public static float EaseInOutBack(float a, float b, float t, float s, float d) =>
        t < d / 2
            ? EaseInBack(a, (a + b) / 2, t, s * 1.525f, d / 2)
            : EaseOutBack((a + b) / 2, b, t - d / 2, s * 1.525f, d / 2);

    public static Vector3 EaseInOutBack(Vector3 a, Vector3 b, float t, float s, float d) =>
        a + (b - a) * EaseInOutBack(0f, 1f, t, s, d);

    // The elastic equations take m, the amplitude, and p, the period (-1 for 0.3 of the duration).
    public static float EaseInElastic(float a, float b, float t, float m, float p, float d) =>
        t == 0 ? a
        : t == d ? b
        : a - Swing(b - a, t / d - 1, m, p, d);

    /// <summary>
    /// Each axis is eased by itself because Swing compares m with that axis's own change. Sharing
    /// one curve from 0 to 1 would compare m with 1 instead of with a distance.
    /// </summary>
    public static Vector3 EaseInElastic(Vector3 a, Vector3 b, float t, float m, float p, float d) =>
        new(
            EaseInElastic(a.X, b.X, t, m, p, d),
            EaseInElastic(a.Y, b.Y, t, m, p, d),
            EaseInElastic(a.Z, b.Z, t, m, p, d)
        );

    /// <summary>
    /// Starts at a because Swing gives -(b - a) at u = 0, then rings around b as the wave dies
    /// away. The end is returned outright because a small remainder of the wave is still left at u
    /// = 1.
    /// </summary>
    public static float EaseOutElastic(float a, float b, float t, float m, float p, float d) =>
        t == 0 ? a
        : t == d ? b
        : b + Swing(b - a, t / d, m, p, d);

    public static Vector3 EaseOutElastic(Vector3 a, Vector3 b, float t, float m, float p, float d) =>
        new(
            EaseOutElastic(a.X, b.X, t, m, p, d),
            EaseOutElastic(a.Y, b.Y, t, m, p, d),
            EaseOutElastic(a.Z, b.Z, t, m, p, d)
        );

    /// <summary>
    /// Maps time to u from -1 to 1, so the wave grows towards the middle and dies away after it.
    /// Halving the swing makes the branches meet: from 0 to 10 at t = d / 2, u is 0, Swing gives
    /// -10 and the result is 10 - 5 = 5.
    /// </summary>
    public static float EaseInOutElastic(float a, float b, float t, float m, float p, float d) =>
        t == 0 ? a
        : t == d ? b
        : t < d / 2 ? a - Swing(b - a, 2 * t / d - 1, m, p, d) / 2
        : b + Swing(b - a, 2 * t / d - 1, m, p, d) / 2;

    public static Vector3 EaseInOutElastic(Vector3 a, Vector3 b, float t, float m, float p, float d) =>
        new(
            EaseInOutElastic(a.X, b.X, t, m, p, d),
            EaseInOutElastic(a.Y, b.Y, t, m, p, d),
            EaseInOutElastic(a.Z, b.Z, t, m, p, d)
        );

    /// <summary>
    /// The channel order R, G, B, A must match Vector2Color, or Blend would return swapped
    /// channels.
    /// </summary>
    public static Vector4 Color2Vector(Color color) => new(color.R, color.G, color.B, color.A);

    public static Color Vector2Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Mixes all four channels, alpha included, and does not bound the fraction, so a fraction
    /// outside 0 to 1 extrapolates beyond a or b.
    /// </summary>
    internal static Color Blend(Color a, Color b, float fraction) =>
        Vector2Color(Color2Vector(a) + (Color2Vector(b) - Color2Vector(a)) * fraction);

    /// <summary>A sine wave that dies away on both sides of u = 0.</summary>
    private static float Swing(float change, float u, float amplitude, float period, float duration)
    {
        // An axis that does not move has nothing to swing. Leaving early also avoids 0 / 0 in the
        // phase when the amplitude is zero too.
        if (change == 0)
            return 0;
        // The test is for exactly -1; a duration of 2 then gives a period of 0.6.
        if (period == -1)
            period = 0.3f * duration;
        // Asin accepts only -1 to 1, so an amplitude smaller than the change is raised to it. The
        // sign is kept: a change of -10 with amplitude 3 gives amplitude -10 and a ratio of 1.
        if (MathF.Abs(change) > amplitude)
            amplitude = change;
        // Shifts the wave so that its value at u = 0 is exactly minus the change, which is what
        // lets the callers join up with a and b. A change of 10 with amplitude 20 gives Asin(0.5),
        // a shift of one twelfth of the period.
        var phase = period / MathF.Tau * MathF.Asin(change / amplitude);
        // The power halves the wave for each tenth of u, leaving about a thousandth at u = 1 or
        // -1. The callers return a and b directly at those times to hide that remainder.
        return amplitude * MathF.Pow(2, -10 * MathF.Abs(u)) * MathF.Sin((u * duration - phase) * MathF.Tau / period);
    }
}
