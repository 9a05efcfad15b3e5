namespace Grumbleton.Foundation;

/// <summary>What the hub needs of a signal, whatever it carries.</summary>
public abstract class ABaseSignal
{
    public abstract void RemoveListener(object? listener);
}

/// <summary>The listener bookkeeping that signals of every arity share.</summary>
public abstract class ABaseSignal<THandler> : ABaseSignal
    where THandler : Delegate
{
    private readonly Dictionary<object, THandler> _handlers = [];

    /// <summary>Immutable, so a handler may attach or detach while a dispatch is under way.</summary>
    private protected THandler? Callback { get; private set; }

    /// <exception cref="SignalAlreadyAttachedException">The listener already has a handler here.</exception>
    public void AddListener(object? listener, THandler handler)
    {
        if (listener is null)
            return;
        if (!_handlers.TryAdd(listener, handler))
            throw new SignalAlreadyAttachedException();
        Callback = (THandler)Delegate.Combine(Callback, handler);
        SignalHub.Attach(listener, this);
    }

    public override void RemoveListener(object? listener)
    {
        if (listener is not null && _handlers.Remove(listener, out var handler))
            Callback = (THandler?)Delegate.Remove(Callback, handler);
    }
}
