namespace Grumbleton.Services;

/// <summary>The least and the most that play can use of a number in a remote record. Both ends are allowed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LimitsAttribute(double min, double max) : Attribute
{
    public double Min => min;
    public double Max => max;

    public static bool IsNumber(Type type) => type == typeof(int) || type == typeof(float);

    /// <summary>The value, or the nearer end when it lies outside.</summary>
    public object Bound(object value) =>
        value switch
        {
            int number => (int)Math.Clamp(number, min, max),
            float number => (float)Math.Clamp(number, min, max),
            _ => value,
        };
}
