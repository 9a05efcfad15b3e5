namespace Grumbleton.Engine;

/// <summary>Game time, which can be scaled and stopped; real time, which counts frames; and the wall clock.</summary>
public static class Clock
{
    private static double _time;
    private static double _physicsOwed;
    private static float _frameDelta;

    public static int Frame { get; private set; }

    /// <summary>How many have been taken.</summary>
    public static int PhysicsSteps { get; private set; }
    public static float Scale { get; set; } = 1f;

    /// <summary>Game seconds since the last frame, or the step's length inside a physics step.</summary>
    public static float Delta { get; private set; }
    public static float Time => (float)_time;
    public static float RealDelta => GameLoop.FrameSeconds;
    public static float RealTime => (float)PreciseRealTime;

    /// <summary>How long the last drawn frame took on this machine. For measuring, never for moving things.</summary>
    public static float MeasuredDelta { get; private set; } = GameLoop.FrameSeconds;
    public static float PhysicsStep { get; set; } = 0.02f;

    /// <summary>How far the frame has got into the next physics step, from 0 to 1.</summary>
    public static float StepFraction => (float)(_physicsOwed / PhysicsStep);

    public static DateTime Now => Host.Current.WallClock.GetLocalNow().DateTime;
    public static DateTime UtcNow => Host.Current.WallClock.GetUtcNow().UtcDateTime;

    internal static double PreciseTime => _time;
    internal static double PreciseRealTime => Frame / 60.0;

    /// <summary>Resumes on the main thread after that many real seconds, never inside the call.</summary>
    public static Task Delay(float seconds)
    {
        var done = new TaskCompletionSource();
        Routines.Start(null, Delay_CR(seconds, done));
        return done.Task;
    }

    internal static void Advance(float measuredSeconds)
    {
        Frame++;
        MeasuredDelta = measuredSeconds;
        Delta = _frameDelta = RealDelta * Scale;
        _time += Delta;
        _physicsOwed += Delta;
    }

    internal static bool BeginPhysicsStep()
    {
        bool due = _physicsOwed >= PhysicsStep;
        if (due)
            (_physicsOwed, PhysicsSteps) = (_physicsOwed - PhysicsStep, PhysicsSteps + 1);
        Delta = due ? PhysicsStep : _frameDelta;
        return due;
    }

    private static IEnumerator<Wait> Delay_CR(float seconds, TaskCompletionSource done)
    {
        yield return Wait.RealSeconds(seconds);
        done.SetResult();
    }
}
