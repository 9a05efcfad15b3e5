namespace Grumbleton.Engine;

/// <summary>Finds the node or component that a field names.</summary>
internal static class References
{
    /// <summary>"." is the owner, "/Path" a template, and anything else the nearest node with that name or path.</summary>
    public static SceneObject Resolve(Type type, ContentValue value, Node? owner)
    {
        string[] parts = value.Text.Split(':');
        string path = parts[0];
        if (parts.Length > 1)
            type = AuthoredType.Named(parts[1], type, value);

        IEnumerable<Node?> candidates;
        if (path.StartsWith('/') || owner is null)
            candidates = [Template.TryLoad(path) ?? throw value.Error($"there is no template \"{path}\"")];
        else if (path == ".")
            candidates = [owner];
        else
        {
            string[] steps = path.Split('/', 2);
            candidates = owner
                .Outwards()
                .Where(node => node.Name == steps[0])
                .Select(node => steps.Length > 1 ? node.Find(steps[1]) : node);
        }
        return candidates
                .OfType<Node>()
                .SelectMany(node => node.components.Prepend<SceneObject>(node))
                .FirstOrDefault(type.IsInstanceOfType)
            ?? throw value.Error($"there is no {type.Name} at \"{path}\"");
    }
}
