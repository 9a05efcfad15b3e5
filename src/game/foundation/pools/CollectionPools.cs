/*
 * Reuses temporary collections so that callers need not allocate new ones. Take pops an idle
 * collection of the exact type or creates one, and disposing it leads to Return, which empties it
 * and puts it back. The Pooled flag tells whether a collection is idle, and after giving one back
 * the caller must drop its reference. The table of free lists is static and has no lock, so calls
 * must not overlap between threads.
 */
using Generic = System.Collections.Generic;

namespace Grumbleton.Foundation;

/// <summary>Free lists of temporary collections. Take one in a <c>using</c>, which gives it back.</summary>
public static class CollectionPools
{
    /// <summary>
    /// Keyed by the closed type, so lists of int and lists of string never mix. The Generic alias
    /// is needed because the nested classes hide the framework names.
    /// </summary>
    private static readonly Generic.Dictionary<Type, Generic.Stack<IPooled>> TypePool = [];

    private interface IPooled : IDisposable
    {
        bool Pooled { get; set; }

        void Clear();
    }

    public static List<T> GetList<T>() => Take<List<T>>();

    /// <summary>
    /// The items are copied into the pooled list, so returning it leaves the source untouched.
    /// </summary>
    public static List<T> GetList<T>(IEnumerable<T> items)
    {
        var list = GetList<T>();
        list.AddRange(items);
        return list;
    }

    public static void ReturnList<T>(List<T> collection) => Return(collection);

    public static void ReturnHashSet<T>(HashSet<T> collection) => Return(collection);

    public static void ReturnStack<T>(Stack<T> collection) => Return(collection);

    public static void ReturnQueue<T>(Queue<T> collection) => Return(collection);

    public static void ReturnDictionary<TKey, TValue>(Dictionary<TKey, TValue> collection)
        where TKey : notnull => Return(collection);

    private static T Take<T>()
        where T : IPooled, new()
    {
        // A popped collection is already empty, because Return clears it before pushing.
        var collection = FreeList<T>().TryPop(out var free) ? (T)free : new T();
        collection.Pooled = false;
        return collection;
    }

    // A second return is ignored, or two later callers would share one collection.
    private static void Return<T>(T collection)
        where T : IPooled
    {
        if (collection.Pooled)
            return;
        collection.Pooled = true;
        // Clearing now, not on the next Take, keeps an idle collection from holding its old items
        // in memory.
        collection.Clear();
        FreeList<T>().Push(collection);
    }

    private static Generic.Stack<IPooled> FreeList<T>()
    {
        // The 8 is only a starting capacity; the stack grows as more collections come back.
        if (!TypePool.TryGetValue(typeof(T), out var free))
            TypePool[typeof(T)] = free = new(8);
        return free;
    }

    /// <summary>
    /// The Clear inherited from the framework list fulfils the interface, so the class adds only
    /// the flag and Dispose.
    /// </summary>
    public sealed class List<T> : Generic.List<T>, IPooled
    {
        public bool Pooled { get; set; }

        public void Dispose() => Return(this);
    }

    public sealed class HashSet<T> : Generic.HashSet<T>, IPooled
    {
        public bool Pooled { get; set; }

        public void Dispose() => Return(this);
    }

    public sealed class Stack<T> : Generic.Stack<T>, IPooled
    {
        public bool Pooled { get; set; }

        public void Dispose() => Return(this);
    }

    public sealed class Queue<T> : Generic.Queue<T>, IPooled
    {
        public bool Pooled { get; set; }

        public void Dispose() => Return(this);
    }

    public sealed class Dictionary<TKey, TValue> : Generic.Dictionary<TKey, TValue>, IPooled
        where TKey : notnull
    {
        public bool Pooled { get; set; }

        /// <summary>
        /// Return infers its type argument from this, which gives the same key that Take looks up.
        /// </summary>
        public void Dispose() => Return(this);
    }
}
