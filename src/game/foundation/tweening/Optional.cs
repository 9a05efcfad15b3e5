namespace Grumbleton.Foundation;

/// <summary>The options of one segment of a tween description.</summary>
public sealed class Optional
{
    public LoopMode LoopMode;
    public Ease Ease;

    /// <summary>Replaces the ease when set.</summary>
    public Curve? Curve;

    private float _delay;
    private int _loops = 1;

    /// <summary>Seconds.</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = MathF.Max(0, value);
    }

    /// <summary>The total number of plays.</summary>
    public int Loops
    {
        get => _loops;
        set => _loops = Math.Max(1, value);
    }

    internal static Optional Defaults { get; } = new();

    public void CopyFrom(Optional source)
    {
        LoopMode = source.LoopMode;
        Ease = source.Ease;
        Curve = source.Curve;
        Delay = source.Delay;
        Loops = source.Loops;
    }
}
