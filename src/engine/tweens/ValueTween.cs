namespace Grumbleton.Engine;

/// <summary>Takes one value from where it is to where it should be.</summary>
/// <param name="shape">The value at some progress, given the value at the start.</param>
internal sealed class ValueTween<T>(
    object? target,
    float seconds,
    Func<T> read,
    Action<T> write,
    Func<T, float, T> shape,
    Ease easing = Ease.EaseOutQuad
) : Tween(target, seconds, easing)
    where T : struct
{
    private T _start;

    protected override void Begin() => _start = read();

    protected override void Apply(float progress) => write(shape(_start, progress));
}
