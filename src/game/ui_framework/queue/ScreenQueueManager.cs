namespace Grumbleton.UIFramework;

public interface IQueueableTask
{
    event Action<IQueueableTask>? OnComplete;

    /// <summary>Lower runs earlier.</summary>
    int Priority { get; }

    void Execute();
}

/// <summary>Runs tasks one at a time by priority, for a chain of popups that must not overlap.</summary>
public sealed class ScreenQueueManager
{
    /// <summary>Milliseconds in which the rest of a frame's tasks can join before the first is chosen.</summary>
    public const int ExecutionDelay = 3;

    [Inject]
    private DiContainer? _diContainer = null;
    private readonly List<IQueueableTask> _queue = [];
    private bool _inProgress;

    public void AddToQueue(IQueueableTask task)
    {
        _diContainer?.Inject(task);
        AddSort(task);
    }

    public void AddSort(IQueueableTask task)
    {
        _queue.Insert(_queue.FindLastIndex(other => other.Priority <= task.Priority) + 1, task);
        if (!_inProgress && _queue.Count == 1)
            Tweens.After(ExecutionDelay / 1000f, () => Next(null)).Unscaled();
    }

    private void Next(IQueueableTask? completed)
    {
        completed?.OnComplete -= Next;
        _inProgress = _queue.Count > 0;
        if (!_inProgress)
            return;
        var task = _queue[0];
        _queue.RemoveAt(0);
        task.OnComplete += Next;
        task.Execute();
    }
}

/// <summary>Opens a screen, and is complete when a screen of exactly that class has closed.</summary>
public sealed class ScreenTask<T>(int priority, IScreenProperties? properties = null, UIFrame? frame = null)
    : IQueueableTask
    where T : UIScreenBase
{
    [Inject]
    private UIFrame _uiFrame = frame!;

    public event Action<IQueueableTask>? OnComplete;

    public int Priority => priority;

    public void Execute()
    {
        _uiFrame.OnScreenClosed += OnScreenClosed;
        _uiFrame.Open<T>(properties);
    }

    private void OnScreenClosed(UIScreenBase screen)
    {
        if (screen.GetType() != typeof(T))
            return;
        _uiFrame.OnScreenClosed -= OnScreenClosed;
        OnComplete?.Invoke(this);
    }
}
