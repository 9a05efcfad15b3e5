namespace Grumbleton.Foundation;

/// <summary>A message between objects that do not know each other. Derive one class per message.</summary>
public abstract class ASignal : ABaseSignal<Action>
{
    public void Dispatch() => Callback?.Invoke();
}

/// <inheritdoc cref="ASignal"/>
public abstract class ASignal<T> : ABaseSignal<Action<T>>
{
    public void Dispatch(T value) => Callback?.Invoke(value);
}

/// <inheritdoc cref="ASignal"/>
public abstract class ASignal<T1, T2> : ABaseSignal<Action<T1, T2>>
{
    public void Dispatch(T1 first, T2 second) => Callback?.Invoke(first, second);
}

/// <inheritdoc cref="ASignal"/>
public abstract class ASignal<T1, T2, T3> : ABaseSignal<Action<T1, T2, T3>>
{
    public void Dispatch(T1 first, T2 second, T3 third) => Callback?.Invoke(first, second, third);
}
