namespace Grumbleton.Foundation;

/// <summary>Hands out a scene's signals, one of each class.</summary>
public sealed class SignalHub
{
    // Signals do not know their hub, so the index is shared. Each new hub (a new scene) starts it afresh.
    private static Dictionary<object, List<ABaseSignal>> _signalsByObject = [];

    private readonly Dictionary<Type, ABaseSignal> _signalsByType = [];

    public SignalHub() => _signalsByObject = [];

    public T Get<T>()
        where T : ABaseSignal, new()
    {
        if (!_signalsByType.TryGetValue(typeof(T), out var signal))
            _signalsByType[typeof(T)] = signal = new T();
        return (T)signal;
    }

    public void RemoveAllListeners(object listener)
    {
        if (!_signalsByObject.TryGetValue(listener, out var signals))
            return;
        foreach (var signal in signals)
            signal.RemoveListener(listener);
        signals.Clear();
    }

    public static void Attach(object listener, ABaseSignal signal)
    {
        if (!_signalsByObject.TryGetValue(listener, out var signals))
            _signalsByObject[listener] = signals = [];
        signals.Add(signal);
    }
}
