namespace Grumbleton.Foundation;

/// <summary>One pool per template. Copies are active while handed out and inactive while parked.</summary>
public sealed class TemplatePool<T>
    where T : Component
{
    private readonly Dictionary<T, GenericPool<T>> pools = [];
    private readonly Dictionary<T, GenericPool<T>> activeInstances = [];

    public T Get(T template)
    {
        if (!pools.TryGetValue(template, out var pool))
            pools[template] = pool = NewPool(template);
        var copy = pool.Get();
        copy.Node.SetActive(true);
        activeInstances[copy] = pool;
        return copy;
    }

    /// <exception cref="KeyNotFoundException">The copy is not one that is handed out from here.</exception>
    public void Put(T copy)
    {
        copy.Node.SetActive(false);
        var pool = activeInstances[copy];
        activeInstances.Remove(copy);
        pool.Pool(copy);
    }

    /// <summary>Destroys every copy, also those that are handed out.</summary>
    public void Clear()
    {
        foreach (var pool in pools.Values)
            pool.ClearPool();
        pools.Clear();
        activeInstances.Clear();
    }

    private static GenericPool<T> NewPool(T template) =>
        new(() => Template.Spawn(template), copy => copy.Node.Destroy());
}
