using System.Runtime.CompilerServices;

namespace Grumbleton.Foundation;

/// <summary>Lets a task await the engine's one long operation, a scene load.</summary>
public static class AsyncOperationExtension
{
    public static TaskAwaiter GetAwaiter(this SceneLoad load) => Finish(load).GetAwaiter();

    private static async Task Finish(SceneLoad load)
    {
        while (!load.IsDone)
            await Clock.Delay(0f);
    }
}
