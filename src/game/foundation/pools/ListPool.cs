namespace Grumbleton.Foundation;

/// <summary>Shorthand for temporary lists: <c>using var near = ListPool.Get&lt;Guy&gt;();</c></summary>
public static class ListPool
{
    public static CollectionPools.List<T> Get<T>() => CollectionPools.GetList<T>();

    public static CollectionPools.List<T> Get<T>(IEnumerable<T> items) => CollectionPools.GetList(items);
}
