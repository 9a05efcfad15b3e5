namespace Grumbleton.Engine;

/// <summary>The loaded scenes. A load takes effect at the start of a frame, never inside the call.</summary>
public static class Scenes
{
    // Counted in frames and not in work done, so that every machine plays a script alike.
    private const float ProgressPerFrame = 1f / 4f;

    private static readonly Scene _kept = new("Kept");
    private static readonly List<Scene> _loaded = [new("")];
    private static readonly List<SceneLoad> _loads = [];
    private static readonly List<SceneObject> _doomed = [];

    /// <summary>Raised after the scene's components have woken, before they start.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>Takes the nodes that are made without a parent.</summary>
    public static Scene Active => _loaded[0];

    /// <summary>The active scene, then those loaded on top of it.</summary>
    public static IReadOnlyList<Scene> All => _loaded;

    public static IEnumerable<Node> Nodes =>
        _loaded.Append(_kept).SelectMany(scene => scene.roots).SelectMany(root => root.Tree());

    /// <summary>Loads "Scenes/" + name before the next frame's input.</summary>
    public static SceneLoad Load(string name, bool additive = false) => Queue(new(name, additive, 1f));

    /// <summary>The old scene runs on for a few frames, while the load's progress rises.</summary>
    public static SceneLoad LoadAsync(string name, bool additive = false) => Queue(new(name, additive, 0f));

    public static void KeepAcrossLoads(Node node) => node.Root.Link(null, _kept);

    /// <summary>Finds components that have not woken yet too.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        Nodes.Where(node => includeInactive || node.IsActive).SelectMany(node => node.components).OfType<T>();

    public static Node? FindByTag(string tag, bool includeInactive = false) =>
        Nodes.FirstOrDefault(node => node.Tag == tag && (includeInactive || node.IsActive));

    /// <summary>By a name, or by a path that starts at any node.</summary>
    public static Node? FindByName(string path, bool includeInactive = false) =>
        Nodes.FirstOrDefault(node =>
            (includeInactive || node.IsActive) && $"/{node.Path}".EndsWith($"/{path}", StringComparison.Ordinal)
        );

    /// <summary>Loads inside the call. For the first scene; from a hook it would destroy the caller under its feet.</summary>
    public static void LoadNow(string name, bool additive = false)
    {
        using var onMainThread = MainThread.Enter();
        var file = SceneFile.Read($"Scenes/{name}");
        var scene = new Scene(name);
        if (!additive)
            UnloadAll();
        _loaded.Add(scene);
        file.WakeIn(scene);
        Loaded?.Invoke(scene);
    }

    internal static void FinishLoads()
    {
        if (_loads.Count == 0)
            return;
        var load = _loads[0];
        if (load.Progress < 1f)
        {
            load.Progress += ProgressPerFrame;
            return;
        }
        _loads.RemoveAt(0);
        try
        {
            LoadNow(load.Name, load.Additive);
        }
        catch (Exception failure)
        {
            Log.Failure(failure);
            return;
        }
        load.Complete();
    }

    internal static void DestroyLater(SceneObject doomed) => _doomed.Add(doomed);

    internal static void RemoveDestroyed()
    {
        for (int i = 0; i < _doomed.Count; i++)
            _doomed[i].DestroyNow();
        _doomed.Clear();
    }

    internal static void DestroyAll()
    {
        _loaded.ForEach(scene => scene.DestroyRoots());
        _kept.DestroyRoots();
    }

    private static void UnloadAll()
    {
        _loaded.ForEach(scene => scene.DestroyRoots());
        _loaded.Clear();
    }

    private static SceneLoad Queue(SceneLoad load)
    {
        _loads.Add(load);
        return load;
    }
}
