/*
 * Builds the boot scene's UI frame and routine runner, then has bootManager open the loading
 * screen on the next frame.
 */
namespace Grumbleton.Services;

/// <summary>Wires the boot scene, and watches memory from then on.</summary>
public sealed class BootInstaller : FrameInstaller
{
    public BootManager bootManager = null!;

    protected override void Setup()
    {
        InstallFrame();
        FromNewComponent<RoutineRunner>();
        // The handler is static, so removing it first keeps a single subscription however often
        // this runs.
        MemoryWatch.RunningLow -= FreeMemory;
        MemoryWatch.RunningLow += FreeMemory;
    }

    protected override void PostSetup() => Lifecycle.OnNextFrame += bootManager.Setup;

    private static void FreeMemory()
    {
        Log.Error("[MEMORY] !!! Low memory, trying to clear some !!!");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
