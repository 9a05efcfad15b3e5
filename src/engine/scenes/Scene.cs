/*
 * Keeps a scene's root nodes, which Node.Link adds and removes, and the state of a queued load,
 * which Scenes advances and completes.
 */
namespace Grumbleton.Engine;

public sealed class Scene(string name)
{
    internal readonly List<Node> roots = [];

    public string Name => name;
    public IReadOnlyList<Node> Roots => roots;

    internal void DestroyRoots()
    {
        // DestroyNow unlinks the node from this list, so the first entry is a new one each time.
        while (roots.Count > 0)
            roots[0].DestroyNow();
    }
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, bool additive, float progress) =>
        (Name, Additive, Progress) = (name, additive, progress);

    public event Action? Completed;

    public string Name { get; }
    public bool Additive { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }

    /// <summary>
    /// Called only once LoadNow has returned; a load that threw keeps IsDone false.
    /// </summary>
    internal void Complete()
    {
        (IsDone, Progress) = (true, 1f);
        Log.Guard(Completed);
    }
}
