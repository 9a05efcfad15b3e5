namespace Grumbleton.Engine;

/// <summary>The point of the frame at which a routine resumes.</summary>
internal enum WaitKind
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>What a routine yields. Yielding another routine waits for its end.</summary>
public readonly struct Wait
{
    // Sixtieths do not add up exactly; without this a wait could last a frame too long.
    private const double Slack = 1e-6;

    internal WaitKind Kind { get; private init; }
    private double GameTime { get; init; }
    private double RealTime { get; init; }
    private Func<bool>? Condition { get; init; }
    private Routine? Other { get; init; }

    public static Wait Frame => default;
    public static Wait PhysicsStep => new() { Kind = WaitKind.PhysicsStep };
    public static Wait EndOfFrame => new() { Kind = WaitKind.EndOfFrame };

    internal bool IsOver =>
        Clock.PreciseTime + Slack >= GameTime
        && Clock.PreciseRealTime + Slack >= RealTime
        && Other is not { IsRunning: true }
        && (Condition?.Invoke() ?? true);

    public static Wait Seconds(float seconds) => new() { GameTime = Clock.PreciseTime + seconds };

    public static Wait RealSeconds(float seconds) => new() { RealTime = Clock.PreciseRealTime + seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static implicit operator Wait(Routine? routine) => new() { Other = routine };
}
