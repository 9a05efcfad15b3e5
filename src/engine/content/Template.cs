namespace Grumbleton.Engine;

/// <summary>A template is a dormant tree of nodes: it can be read and copied, and never wakes.</summary>
public static class Template
{
    internal const string Ending = ".yaml";

    private static readonly Dictionary<string, Node> _loaded = [];

    public static Node Load(string path) =>
        TryLoad(path) ?? throw new ContentException($"there is no template \"{path}\"");

    public static Node? TryLoad(string path)
    {
        path = path.TrimStart('/');
        if (_loaded.TryGetValue(path, out var known))
            return known;
        if (Content.FindFile(path, Ending) is not { } file)
            return null;

        var value = new Expansion(Ending).Expand(file);
        var builder = new TreeBuilder();
        // Listed before its fields are bound, so that templates may refer to each other.
        var root = _loaded[path] = builder.Build(value, null);
        root.Name = value["name"] is null ? Path.GetFileName(path) : root.Name;
        try
        {
            builder.BindComponents();
        }
        catch
        {
            _loaded.Remove(path);
            throw;
        }
        return root;
    }

    /// <summary>Lets a template that is done with be collected, such as the course of a level that has been left. Copies live on.</summary>
    public static void Forget(string path)
    {
        string name = path.TrimStart('/');
        if (_loaded.Remove(name) && Content.FindFile(name, Ending) is { } file)
            YamlFile.Forget(file);
    }

    /// <summary>Copies a template or a live node with its local pose. An active copy wakes inside the call.</summary>
    /// <returns>The copy of the node or component that was given.</returns>
    public static T Spawn<T>(T original, Node? parent = null)
        where T : SceneObject
    {
        var copy = new TreeCopy(original as Node ?? ((Component)(SceneObject)original).Node);
        copy.Root.Enter(parent);
        return (T)copy.Of(original);
    }

    public static Node Spawn(string path, Node? parent = null) => Spawn(Load(path), parent);
}
