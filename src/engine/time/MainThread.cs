/*
 * Gathers the callbacks of awaited tasks in a queue that other threads may fill, and runs them
 * when RunPosted is called. Enter makes this the current context for a scope.
 */
using System.Collections.Concurrent;

namespace Grumbleton.Engine;

/// <summary>Brings awaited tasks back to the frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Call, object? State)> _posted = new();
    private static MainThread? _context;

    public static MainThread Context => _context ??= new();

    /// <summary>Tasks that are awaited before the scope is disposed resume inside a later frame.</summary>
    public static Scope Enter()
    {
        // The outer context is caught before it is replaced, so that Dispose can put it back.
        var scope = new Scope(Current);
        SetSynchronizationContext(Context);
        return scope;
    }

    public override void Post(SendOrPostCallback call, object? state) => _posted.Enqueue((call, state));

    internal static void RunPosted()
    {
        // Work posted by a callback waits for the next call, so the loop must end.
        for (int due = Context._posted.Count; due > 0 && Context._posted.TryDequeue(out var work); due--)
        {
            try
            {
                work.Call(work.State);
            }
            catch (Exception failure)
            {
                Log.Failure(failure);
            }
        }
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
