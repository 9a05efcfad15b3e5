namespace Grumbleton.Foundation;

/// <summary>Reuses objects of one type. The last one parked is the first handed out again.</summary>
/// <param name="unpoolAction">Runs for reused objects only, not for new ones.</param>
public class GenericPool<T>(
    Func<T> createFunc,
    Action<T>? disposeAction = null,
    Action<T>? poolAction = null,
    Action<T>? unpoolAction = null
)
{
    private readonly Stack<T> _pooled = new();
    private readonly List<T> _unpooled = [];

    /// <summary>The objects that are handed out, oldest first.</summary>
    public virtual IReadOnlyList<T> Unpooled => _unpooled;

    /// <summary>Disposes of every object, handed out or parked.</summary>
    public virtual void ClearPool()
    {
        RetreiveAllUnpooled();
        while (_pooled.TryPop(out var item))
            disposeAction?.Invoke(item);
    }

    public virtual T Get()
    {
        if (_pooled.TryPop(out var item))
            unpoolAction?.Invoke(item);
        else
            item = createFunc();
        _unpooled.Add(item);
        return item;
    }

    /// <summary>Parks everything that is handed out.</summary>
    public virtual void RetreiveAllUnpooled(bool reverseLoop = false)
    {
        using var handedOut = ListPool.Get(_unpooled);
        if (reverseLoop)
            handedOut.Reverse();
        foreach (var item in handedOut)
            Pool(item);
    }

    public virtual void Pool(T item)
    {
        if (!_unpooled.Remove(item))
            Log.Error("Pooling an object that was not created from this pool");
        poolAction?.Invoke(item);
        _pooled.Push(item);
    }
}
