namespace Grumbleton.Engine;

/// <summary>The life of the engine, and the order of a frame.</summary>
public static class GameLoop
{
    public const float FrameSeconds = 1f / 60f;

    public static event Action? FrameBegan;
    public static event Action? BeforeFrameHooks;
    public static event Action? AfterFrameHooks;
    public static event Action? FrameEnded;

    /// <summary>The last moment to write to the store. The scenes are still whole.</summary>
    public static event Action? Quitting;

    private static DataFolder? _dataFolder;

    /// <exception cref="DataFolderInUseException">Another copy of the game runs on the same folder.</exception>
    public static void Start(Host host)
    {
        Host.Current = host;
        _dataFolder = new DataFolder(host.DataFolder);
        Dice.Seed(host.Seed);
        Store.Open(host.DataFolder);
    }

    /// <summary>Advances the game by one sixtieth of a second.</summary>
    /// <param name="measuredSeconds">How long the last drawn frame really took.</param>
    public static void Frame(float measuredSeconds = FrameSeconds)
    {
        using var onMainThread = MainThread.Enter();
        Clock.Advance(measuredSeconds);
        Scenes.FinishLoads();
        Log.Guard(FrameBegan);
        HookRunner.RunStarts();

        while (Clock.BeginPhysicsStep())
        {
            HookRunner.Run(Hook.PhysicsStep);
            if (!Physics.SteppedByScript)
                Physics.Step(Clock.PhysicsStep);
            Routines.Resume(WaitKind.PhysicsStep);
            HookRunner.RunStarts();
        }
        if (!Physics.SteppedByScript)
            Physics.ShowBetweenSteps();

        Touches.Advance();
        Keys.Advance();
        UiPointer.Update();
        HookRunner.RunStarts();

        Log.Guard(BeforeFrameHooks);
        HookRunner.Run(Hook.Frame);
        Routines.Resume(WaitKind.Frame);
        DelayedCalls.Run();
        MainThread.RunPosted();
        Tweens.Step();
        Log.Guard(AfterFrameHooks);
        Animations.Step();
        Mixer.Advance(Clock.RealDelta);

        HookRunner.Run(Hook.AfterFrame);
        Scenes.RemoveDestroyed();

        Routines.Resume(WaitKind.EndOfFrame);
        Log.Guard(FrameEnded);
        Store.Tick();
    }

    public static void Quit()
    {
        if (_dataFolder == null)
            return;
        Log.Guard(Quitting);
        Scenes.DestroyAll();
        Store.Flush();
        _dataFolder.Dispose();
        _dataFolder = null;
    }
}
