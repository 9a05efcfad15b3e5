namespace Grumbleton.Foundation;

/// <summary>Gives code that is not a component a place in the frame.</summary>
public static class Lifecycle
{
    /// <summary>Once per whole second of real time, at the start of a frame.</summary>
    public static event Action? OnSecondPassed;

    /// <summary>Every frame, right after the components' frame hooks.</summary>
    public static event Action? OnUpdate;

    /// <summary>Runs each handler once, before the next round of frame hooks, and drops it.</summary>
    public static event Action? OnNextFrame;

    public static void ModifyFrameLoop()
    {
        var loop = FrameLoop.Current;
        loop.InsertAfter(typeof(FrameLoop.TimeUpdate), new(typeof(SecondPassed), SecondPassed.Process));
        loop.InsertAfter(typeof(FrameLoop.FrameHooks), new(typeof(AfterScriptUpdate), AfterScriptUpdate.Process));
        loop.InsertAfter(typeof(FrameLoop.PreUpdate), new(typeof(DelayedFrame), DelayedFrame.Process));
        FrameLoop.Current = loop;
    }

    private static class SecondPassed
    {
        private static long _lastTime;

        public static void Process()
        {
            var seconds = (long)Clock.RealTime;
            if (seconds != _lastTime)
                OnSecondPassed.SafeInvoke();
            _lastTime = seconds;
        }
    }

    private static class AfterScriptUpdate
    {
        public static void Process() => OnUpdate?.Invoke();
    }

    private static class DelayedFrame
    {
        // Emptied first: a handler that fails is not repeated, and one added meanwhile waits a frame.
        public static void Process()
        {
            var due = OnNextFrame;
            OnNextFrame = null;
            due.SafeInvoke();
        }
    }
}
