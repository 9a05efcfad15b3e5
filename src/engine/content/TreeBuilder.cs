/*
 * Builds nodes and components from an expanded mapping in two passes. Build creates a node, its
 * components and its children, and sets the node's own fields; the components' fields are only
 * noted in a list. BindComponents then sets them, and must be called once the whole tree stands. A
 * builder serves one tree, since the list is not cleared.
 */
namespace Grumbleton.Engine;

/// <summary>Makes a dormant tree from a node's mapping. Keys that begin with a capital are components.</summary>
internal sealed class TreeBuilder
{
    private static readonly string[] _rectKeys = ["size", "anchor", "anchorMin", "anchorMax", "pivot", "margin"];
    /// <summary>
    /// Each holds the lower corner in X and Y and the upper one in Z and W, as shares of the
    /// parent.
    /// </summary>
    private static readonly Dictionary<string, Vector4> _anchors = new()
    {
        ["center"] = new(0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["topLeft"] = new(0, 1, 0, 1),
        ["topRight"] = new(1),
        ["bottomLeft"] = new(0),
        ["bottomRight"] = new(1, 0, 1, 0),
        ["fill"] = new(0, 0, 1, 1),
        ["topEdge"] = new(0, 1, 1, 1),
        ["bottomEdge"] = new(0, 0, 1, 0),
    };

    private readonly List<(Component Component, ContentValue Fields)> _unbound = [];

    public Node Build(ContentValue value, Node? parent)
    {
        // One UI node makes all nodes below it UI nodes, whatever their keys.
        bool isUi = parent is UiNode || value["Canvas"] is not null || _rectKeys.Any(value.Mapping.ContainsKey);
        var node = isUi ? new UiNode() : new Node();
        node.Link(parent, null);
        // Without makes a new mapping, so taking component keys out of it leaves the one being
        // looped over alone.
        var plain = value.Without("name", "tag", "layer", "anchor", "margin", "children");
        foreach (var (key, fields) in value.Mapping.Where(entry => char.IsUpper(entry.Key[0])))
        {
            // A second component of one class is written "Name#2".
            var type = AuthoredType.Named(key.Split('#')[0], typeof(Component), fields);
            _unbound.Add((node.Add((Component)Activator.CreateInstance(type)!), fields));
            plain.Mapping.Remove(key);
        }

        // Needs the components to be there already: a node without a written name is called after
        // its first one.
        node.Name = value["name"]?.Text ?? node.components.FirstOrDefault()?.GetType().Name ?? node.Name;
        node.Tag = value["tag"]?.Text ?? "";
        node.Layer = value["layer"] is { } layer ? LayerSet.ReadLayer(layer) : parent?.Layer ?? 0;
        if (value["anchor"] is { } anchor)
            Anchor((UiNode)node, anchor);
        // Comes before the margin, because Inset needs the pivot that is set here.
        FieldBinder.Bind(node, plain, null);
        if (value["margin"] is { } margin)
            Inset((UiNode)node, margin.As<Vector4>());

        foreach (var child in value["children"]?.AsList() ?? [])
            Build(child, node);
        return node;
    }

    /// <summary>Comes last, so that a field can name any node of the tree.</summary>
    public void BindComponents()
    {
        foreach (var (component, fields) in _unbound)
            FieldBinder.Bind(component, fields, component.Node);
    }

    private static void Anchor(UiNode node, ContentValue value)
    {
        // A list gives one point for both corners. A scalar must be one of the names, so a lone
        // number is refused.
        if (value.Scalar is null)
            node.AnchorMin = node.AnchorMax = value.As<Vector2>();
        else if (_anchors.TryGetValue(value.Scalar, out var span))
            (node.AnchorMin, node.AnchorMax) = (new(span.X, span.Y), new(span.Z, span.W));
        else
            throw value.Error($"\"{value.Scalar}\" is not one of {string.Join(", ", _anchors.Keys)}");
    }

    /// <param name="margin">Left, bottom, right, top.</param>
    private static void Inset(UiNode node, Vector4 margin)
    {
        node.Stretch();
        // Margins 10, 20, 30, 40 with the pivot at (0.5, 0.5) give a size of (−40, −60) and a
        // position of (10, 20) + (−20, −30) = (−10, −10).
        node.SizeDelta = -new Vector2(margin.X + margin.Z, margin.Y + margin.W);
        node.AnchoredPosition = new Vector2(margin.X, margin.Y) + node.SizeDelta * node.Pivot;
    }
}
