namespace Grumbleton.Engine;

/// <summary>A value over time, through keys of (time, value). It is flat before the first and after the last.</summary>
[Authored]
public sealed class Curve
{
    public Vector2[] keys = [];

    /// <summary>Eases out of each key and into the next, in place of straight lines.</summary>
    public bool smooth;

    public float Duration => keys.Length == 0 ? 0f : keys[^1].X;

    public float Evaluate(float time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].X)
                continue;
            float t = Maths.InverseLerp(keys[i - 1].X, keys[i].X, time);
            return float.Lerp(keys[i - 1].Y, keys[i].Y, smooth ? t * t * (3f - 2f * t) : t);
        }
        return keys.Length == 0 ? 0f : keys[^1].Y;
    }
}
