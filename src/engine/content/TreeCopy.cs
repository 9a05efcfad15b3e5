/*
 * Duplicates a node tree in two passes. The constructor first builds every node and component of
 * the copy and records each pair in _copies, and only then fills in the authored fields. By that
 * time the map is complete, so a reference to any object of the tree finds its twin, whichever was
 * made first. Of reads the same map after construction.
 */
using System.Collections;

namespace Grumbleton.Engine;

/// <summary>Copies a tree's authored fields. References into the tree come to point into the copy.</summary>
internal sealed class TreeCopy
{
    private readonly Dictionary<SceneObject, SceneObject> _copies = [];

    public TreeCopy(Node original)
    {
        Root = CopyShape(original, null);
        foreach (var (from, to) in _copies)
            CopyFields(from, to);
    }

    public Node Root { get; }

    /// <summary>
    /// An object outside the copied tree has no entry and comes back as itself, so the copy shares
    /// it with the original.
    /// </summary>
    public SceneObject Of(SceneObject original) => _copies.GetValueOrDefault(original, original);

    private Node CopyShape(Node original, Node? parent)
    {
        var node = original is UiNode ? new UiNode() : new Node();
        (node.Name, node.Tag, node.Layer) = (original.Name, original.Tag, original.Layer);
        node.Link(parent, null);
        _copies[original] = node;
        foreach (var component in original.components)
            _copies[component] = node.Add((Component)Activator.CreateInstance(component.GetType())!);
        foreach (var child in original.children)
            CopyShape(child, node);
        return node;
    }

    private object CopyFields(object from, object to)
    {
        foreach (var field in AuthoredType.FieldsOf(from.GetType()).Values)
            field.Info.SetValue(to, CopyValue(field.Info.GetValue(from)));
        // For a struct, SetValue writes into the box, so the caller must store this returned
        // object.
        return to;
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null or string or Asset:
                return value;
            case SceneObject reference:
                return Of(reference);
            case IList items:
                // Either way gives a shallow copy of the same type and length, whose elements the
                // loop then replaces one by one.
                var list = (IList)(
                    items is Array array ? array.Clone() : Activator.CreateInstance(items.GetType(), items)!
                );
                for (int i = 0; i < list.Count; i++)
                    list[i] = CopyValue(list[i]);
                return list;
            case IDictionary entries:
                var dictionary = (IDictionary)Activator.CreateInstance(entries.GetType())!;
                // Keys are taken over as they are; only values are copied.
                foreach (DictionaryEntry entry in entries)
                    dictionary[entry.Key] = CopyValue(entry.Value);
                return dictionary;
            default:
                var type = value.GetType();
                bool isRecord = !type.IsPrimitive && AuthoredType.IsRecord(type) && !AuthoredType.ReadsItself(type);
                return isRecord ? CopyFields(value, Activator.CreateInstance(type, nonPublic: true)!) : value;
        }
    }
}
