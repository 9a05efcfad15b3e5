using System.Collections.Concurrent;

namespace Grumbleton.Foundation;

/// <summary>The one way in for other threads: runs work on the thread that steps the game.</summary>
public static class EngineThreading
{
    private const string InlineFailure = "Failed to execute task on main thread (see inner exception for details)";

    private static int _mainThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static bool IsPlaying => _mainThreadId != 0;

    /// <summary>Its tasks run at the start of the next frame.</summary>
    public static TaskFactory MainThreadTaskFactory { get; private set; } = null!;

    /// <summary>Makes the calling thread the main one. Only the first call counts.</summary>
    public static void Touch()
    {
        if (IsPlaying)
            return;
        var queue = new WorkQueue();
        MainThreadTaskFactory = new TaskFactory(queue);
        GameLoop.FrameBegan += queue.Drain;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <inheritdoc cref="ExecuteOnMainThread{T}"/>
    public static Task ExecuteOnMainThread(Action work) =>
        ExecuteOnMainThread(() =>
        {
            work();
            return true;
        });

    /// <summary>On the main thread the work runs at once. A failure is reported only through the task.</summary>
    public static Task<T> ExecuteOnMainThread<T>(Func<T> work)
    {
        if (!IsMainThread)
            return MainThreadTaskFactory.StartNew(work);
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception failure)
        {
            return Task.FromException<T>(new Exception(InlineFailure, failure));
        }
    }

    private sealed class WorkQueue : TaskScheduler
    {
        private readonly ConcurrentQueue<Task> _tasks = new();

        // Only what is waiting now, so that a busy producer cannot hold up the frame.
        public void Drain()
        {
            for (var left = _tasks.Count; left > 0 && _tasks.TryDequeue(out var task); left--)
                TryExecuteTask(task);
        }

        protected override void QueueTask(Task task) => _tasks.Enqueue(task);

        protected override IEnumerable<Task> GetScheduledTasks() => _tasks;

        protected override bool TryExecuteTaskInline(Task task, bool wasQueued) => IsMainThread && TryExecuteTask(task);
    }
}
