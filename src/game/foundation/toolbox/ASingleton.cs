namespace Grumbleton.Foundation;

/// <summary>A component that makes itself when first asked for, and never again once it has gone.</summary>
public abstract class ASingleton<T> : Component
    where T : ASingleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static bool _shuttingDown;
    private static T? _instance;

    public static T? Instance
    {
        get
        {
            if (_shuttingDown)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed. Returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance is not null)
                    return _instance;
                GameLoop.Quitting += () => _shuttingDown = true;
                return _instance = Scenes.Find<T>() ?? Create();
            }
        }
    }

    protected override void OnDestroyed() => _shuttingDown = true;

    private static T Create()
    {
        var node = Node.Create($"{typeof(T).Name} (Singleton)");
        Scenes.KeepAcrossLoads(node);
        return node.Add<T>();
    }
}
