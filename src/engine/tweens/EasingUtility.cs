/*
 * Turns a fraction of time into a value between two ends, along a curve picked by an Ease. The
 * public functions share one signature so that the table can hold them; apart from Linear and
 * Spring, they take a private "in" shape on 0 to 1, mirror it or join two halves, and pass the
 * result to Blend. At is the way in that pins both ends, while Get and Evaluate01 hand the
 * fraction on as it is.
 */
namespace Grumbleton.Engine;

/// <summary>
/// Penner's easing equations as (start, end, fraction). Only <see cref="Linear"/> and
/// <see cref="Spring"/> clamp the fraction; the exponential ones miss their ends by a thousandth.
/// </summary>
public static class EasingUtility
{
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// About 2.595. The in-out form halves its shape, and the larger overshoot makes up for that:
    /// the dip is about 0.2 before halving and 0.1 after, the same as for the plain back shape.
    /// </summary>
    private const float InOutOvershoot = Overshoot * 1.525f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>
    /// Get uses the number of the Ease as an index, so the order here must match the enum. A
    /// function moved or left out would give other eases the wrong curve without any error.
    /// </summary>
    private static readonly Func<float, float, float, float>[] m_functions =
    [
        Linear,
        Spring,
        EaseInQuad,
        EaseOutQuad,
        EaseInOutQuad,
        EaseInCubic,
        EaseOutCubic,
        EaseInOutCubic,
        EaseInQuart,
        EaseOutQuart,
        EaseInOutQuart,
        EaseInQuint,
        EaseOutQuint,
        EaseInOutQuint,
        EaseInSine,
        EaseOutSine,
        EaseInOutSine,
        EaseInExpo,
        EaseOutExpo,
        EaseInOutExpo,
        EaseInCirc,
        EaseOutCirc,
        EaseInOutCirc,
        EaseInBounce,
        EaseOutBounce,
        EaseInOutBounce,
        EaseInBack,
        EaseOutBack,
        EaseInOutBack,
        EaseInElastic,
        EaseOutElastic,
        EaseInOutElastic,
    ];

    /// <summary>
    /// An Ease whose number lies outside the table throws IndexOutOfRangeException.
    /// </summary>
    public static Func<float, float, float, float> Get(Ease ease) => m_functions[(int)ease];

    public static float Evaluate01(Ease ease, float t) => Get(ease)(0f, 1f, t);

    /// <summary>
    /// The progress of a tween or a clip's key at a share of its time: exactly 0 before it and 1 after it, so that the
    /// exponential shapes land too; between the ends it may overshoot.
    /// </summary>
    public static float At(this Ease ease, float t) =>
        t <= 0f ? 0f
        : t >= 1f ? 1f
        : Evaluate01(ease, t);

    public static float Linear(float start, float end, float value) => Blend(start, end, Math.Clamp(value, 0f, 1f));

    public static float Spring(float start, float end, float value)
    {
        var w = Math.Clamp(value, 0f, 1f);
        // The wobble is zero at both ends, by the sine at 0 and by the power at 1, so the spring
        // starts and lands where it should.
        var wobble = MathF.Sin(w * MathF.PI * (0.2f + 2.5f * w * w * w)) * MathF.Pow(1 - w, 2.2f);
        // The last factor shrinks from 2.2 to 1 and drives the value past the end early: at 0.5
        // the wobble is about 0.157, and 0.657 * 1.6 gives about 1.05.
        return Blend(start, end, (wobble + w) * (1 + 1.2f * (1 - w)));
    }

    public static float EaseInQuad(float start, float end, float value) => Blend(start, end, Quad(value));

    /// <summary>
    /// At a quarter of the time this gives 1 - 0.75 * 0.75 = 0.4375, where the "in" form gives
    /// 0.0625.
    /// </summary>
    public static float EaseOutQuad(float start, float end, float value) => Blend(start, end, 1 - Quad(1 - value));

    /// <summary>
    /// At 0.25 the first half gives Quad(0.5) / 2 = 0.125, and at 0.75 the second gives 1 - 0.125 =
    /// 0.875.
    /// </summary>
    public static float EaseInOutQuad(float start, float end, float value) => Blend(start, end, InOut(Quad, value));

    public static float EaseInCubic(float start, float end, float value) => Blend(start, end, Cubic(value));

    public static float EaseOutCubic(float start, float end, float value) => Blend(start, end, 1 - Cubic(1 - value));

    public static float EaseInOutCubic(float start, float end, float value) => Blend(start, end, InOut(Cubic, value));

    public static float EaseInQuart(float start, float end, float value) => Blend(start, end, Quart(value));

    public static float EaseOutQuart(float start, float end, float value) => Blend(start, end, 1 - Quart(1 - value));

    public static float EaseInOutQuart(float start, float end, float value) => Blend(start, end, InOut(Quart, value));

    public static float EaseInQuint(float start, float end, float value) => Blend(start, end, Quint(value));

    public static float EaseOutQuint(float start, float end, float value) => Blend(start, end, 1 - Quint(1 - value));

    public static float EaseInOutQuint(float start, float end, float value) => Blend(start, end, InOut(Quint, value));

    public static float EaseInSine(float start, float end, float value) => Blend(start, end, Sine(value));

    public static float EaseOutSine(float start, float end, float value) => Blend(start, end, 1 - Sine(1 - value));

    public static float EaseInOutSine(float start, float end, float value) => Blend(start, end, InOut(Sine, value));

    public static float EaseInExpo(float start, float end, float value) => Blend(start, end, Expo(value));

    /// <summary>
    /// Starts at exactly 0 but ends at about 0.999, the reverse of the "in" form, which starts at
    /// about 0.001 and ends at 1.
    /// </summary>
    public static float EaseOutExpo(float start, float end, float value) => Blend(start, end, 1 - Expo(1 - value));

    public static float EaseInOutExpo(float start, float end, float value) => Blend(start, end, InOut(Expo, value));

    public static float EaseInCirc(float start, float end, float value) => Blend(start, end, Circ(value));

    public static float EaseOutCirc(float start, float end, float value) => Blend(start, end, 1 - Circ(1 - value));

    public static float EaseInOutCirc(float start, float end, float value) => Blend(start, end, InOut(Circ, value));

    public static float EaseInBounce(float start, float end, float value) => Blend(start, end, Bounce(value));

    public static float EaseOutBounce(float start, float end, float value) => Blend(start, end, 1 - Bounce(1 - value));

    public static float EaseInOutBounce(float start, float end, float value) => Blend(start, end, InOut(Bounce, value));

    public static float EaseInBack(float start, float end, float value) => Blend(start, end, Back(value));

    /// <summary>
    /// Passes the end by about a tenth of the way, then comes back to it.
    /// </summary>
    public static float EaseOutBack(float start, float end, float value) => Blend(start, end, 1 - Back(1 - value));

    public static float EaseInOutBack(float start, float end, float value) => Blend(start, end, InOut(WideBack, value));

    public static float EaseInElastic(float start, float end, float value) => Blend(start, end, Elastic(value));

    public static float EaseOutElastic(float start, float end, float value) =>
        Blend(start, end, 1 - Elastic(1 - value));

    public static float EaseInOutElastic(float start, float end, float value) =>
        Blend(start, end, InOut(Elastic, value));

    /// <summary>
    /// The fraction is not clamped, so shapes that overshoot can leave the range: from 10 to 20, a
    /// fraction of 1.1 gives 21.
    /// </summary>
    private static float Blend(float start, float end, float fraction) => start + (end - start) * fraction;

    // Each family is one "in" shape. "Out" is that shape turned about the centre, and "in-out" is half of each.
    private static float InOut(Func<float, float> shape, float v) =>
        v < 0.5f ? shape(2 * v) / 2 : 1 - shape(2 - 2 * v) / 2;

    private static float Quad(float v) => v * v;

    private static float Cubic(float v) => v * v * v;

    private static float Quart(float v) => v * v * v * v;

    private static float Quint(float v) => v * v * v * v * v;

    private static float Sine(float v) => 1 - MathF.Cos(v * MathF.PI / 2);

    private static float Expo(float v) => MathF.Pow(2, 10 * (v - 1));

    /// <summary>
    /// Beyond -1 or 1 the root is of a negative number and the result is NaN, so callers that skip
    /// At must keep the fraction in range.
    /// </summary>
    private static float Circ(float v) => 1 - MathF.Sqrt(1 - v * v);

    /// <summary>
    /// Dips to about -0.1 near 0.42 before it rises to 1.
    /// </summary>
    private static float Back(float v) => Pullback(v, Overshoot);

    private static float WideBack(float v) => Pullback(v, InOutOvershoot);

    /// <summary>The back shape with its own overshoot.</summary>
    public static float Pullback(float v, float overshoot) => v * v * ((overshoot + 1) * v - overshoot);

    /// <summary>
    /// The ends are pinned because the formula gives about -0.0005 at 0. The out and in-out forms
    /// rely on this to land exactly.
    /// </summary>
    private static float Elastic(float v) =>
        v is 0 or 1 ? v : -Expo(v) * MathF.Sin((v - 1 - ElasticPeriod / 4) * MathF.Tau / ElasticPeriod);

    /// <summary>
    /// The arcs describe the "out" bounce, so time and result are both turned round here. At 0.5, u
    /// is 0.5 and falls in the second arc: 0.015625 + 0.75 = 0.765625, which leaves 0.234375.
    /// </summary>
    private static float Bounce(float v) =>
        1
        - (1 - v) switch
        {
            < 1 / 2.75f and var u => Arc(u),
            < 2 / 2.75f and var u => Arc(u - 1.5f / 2.75f) + 0.75f,
            < 2.5f / 2.75f and var u => Arc(u - 2.25f / 2.75f) + 0.9375f,
            var u => Arc(u - 2.625f / 2.75f) + 0.984375f,
        };

    /// <summary>
    /// The factor is 2.75 squared, so the first arc reaches exactly 1 at u = 1 / 2.75, where the
    /// next one takes over.
    /// </summary>
    private static float Arc(float u) => 7.5625f * u * u;
}
