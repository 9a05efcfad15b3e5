namespace Grumbleton.Foundation;

/// <summary>
/// The engine's frame as a tree that systems can be inserted into. A system runs when the phase
/// before it has ended.
/// </summary>
public static class FrameLoop
{
    private static FrameLoopSystem _current = new(
        null,
        SubSystems:
        [
            new(typeof(TimeUpdate)),
            new(typeof(PreUpdate)),
            new(typeof(Update), SubSystems: [new(typeof(FrameHooks))]),
        ]
    );

    private static Action? _afterTime,
        _beforeHooks,
        _afterHooks;

    public static FrameLoopSystem Current
    {
        get => _current;
        set
        {
            GameLoop.FrameBegan -= _afterTime;
            GameLoop.BeforeFrameHooks -= _beforeHooks;
            GameLoop.AfterFrameHooks -= _afterHooks;

            _current = value;
            _afterTime = _beforeHooks = _afterHooks = null;
            Collect(value, phase: null);

            GameLoop.FrameBegan += _afterTime;
            GameLoop.BeforeFrameHooks += _beforeHooks;
            GameLoop.AfterFrameHooks += _afterHooks;
        }
    }

    /// <returns>The last phase that was passed.</returns>
    private static Type? Collect(FrameLoopSystem system, Type? phase)
    {
        if (system.Type == typeof(PreUpdate) || system.Type == typeof(FrameHooks))
            phase = system.Type;

        if (phase == typeof(FrameHooks))
            _afterHooks += system.Process;
        else if (phase == typeof(PreUpdate))
            _beforeHooks += system.Process;
        else
            _afterTime += system.Process;

        foreach (var inner in system.SubSystems ?? [])
            phase = Collect(inner, phase);
        return phase;
    }

    /// <summary>The clocks advance.</summary>
    public struct TimeUpdate;

    /// <summary>Physics and input.</summary>
    public struct PreUpdate;

    /// <summary>The components' part of the frame.</summary>
    public struct Update;

    /// <summary>Every component's <c>OnFrame</c>.</summary>
    public struct FrameHooks;
}
