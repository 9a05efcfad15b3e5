namespace Grumbleton.Engine;

public static class EasingShapes
{
    private const int FormsPerShape = 3;
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The progress at a share of the time. The ends are exactly 0 and 1; between them it may overshoot.</summary>
    public static float At(this Easing easing, float t)
    {
        if (t <= 0f || t >= 1f || easing == Easing.Linear)
            return Math.Clamp(t, 0f, 1f);

        // The out and in-out forms are mirror images of the in form.
        int form = ((int)easing - 1) % FormsPerShape;
        var shape = easing - form;
        return form switch
        {
            0 => In(shape, t),
            1 => 1f - In(shape, 1f - t),
            _ => t < 0.5f ? In(shape, 2f * t) / 2f : 1f - In(shape, 2f - 2f * t) / 2f,
        };
    }

    private static float In(Easing shape, float t) =>
        shape switch
        {
            Easing.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Easing.InQuad => t * t,
            Easing.InCubic => t * t * t,
            Easing.InQuart => t * t * t * t,
            Easing.InQuint => t * t * t * t * t,
            Easing.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Easing.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Easing.InElastic => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((t - 1f) * MathF.Tau / ElasticPeriod),
            Easing.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
            _ => 1f - Bounces(1f - t),
        };

    /// <summary>A fall and three hops, each a quarter as high as the one before.</summary>
    private static float Bounces(float t)
    {
        float x = t * 2.75f;
        (float middle, float height) = x switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 1f / 4f),
            < 2.5f => (2.25f, 1f / 16f),
            _ => (2.625f, 1f / 64f),
        };
        return (x - middle) * (x - middle) + 1f - height;
    }
}
