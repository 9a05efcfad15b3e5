/*
 * Turns a content file into plain values before any object is made from it. Instantiate fills in a
 * file's parameters and works out placeholders and repeats; Inherit then resolves each "use" by
 * instantiating the used file, expanding that in turn, and merging the user's own entries over it.
 * Entries that name a parameter are consumed as arguments, and only the rest take part in the
 * merge. Values are rebuilt rather than edited along the way, except for mappings that were
 * freshly made here.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Scope = System.Collections.Generic.Dictionary<string, Grumbleton.Engine.ContentValue>;

namespace Grumbleton.Engine;

/// <summary>Turns a file into plain values by working out its "params", "repeat" and "use".</summary>
internal sealed partial class Expansion(string ending)
{
    private const int MaxDepth = 32;

    private int _depth;

    public ContentValue Expand(string file) => Inherit(Instantiate(YamlFile.Read(file), []), isFile: true);

    [GeneratedRegex(@"\$\{(\w+)\}")]
    private static partial Regex Placeholder { get; }

    /// <summary>Takes from <paramref name="given"/> the entries that are the file's parameters.</summary>
    private static ContentValue Instantiate(ContentValue file, OrderedDictionary<string, ContentValue> given)
    {
        Scope scope = [];
        // Parameters are worked out in written order, so a fallback may use those above it but not
        // those below. Removing a given value from the caller's entries keeps it from being merged
        // as a field later.
        foreach (var (name, fallback) in file["params"]?.Mapping ?? [])
            scope[name] = given.Remove(name, out var value) ? value : Substitute(fallback, scope);
        return Substitute(file.Without("params", "partial"), scope);
    }

    private static ContentValue Substitute(ContentValue value, Scope scope)
    {
        if (value.Entries is { } entries)
            return value with
            {
                Entries = new(entries.Select(entry => KeyValuePair.Create(entry.Key, Substitute(entry.Value, scope)))),
            };
        if (value.Items is { } items)
            return value with { Items = [.. items.SelectMany(item => Repeat(item, scope))] };
        if (value.Scalar is not { } text || !text.Contains('$'))
            return value;

        ContentValue Parameter(string name) =>
            scope.GetValueOrDefault(name) ?? throw value.Error($"there is no parameter \"{name}\"");
        // Arithmetic gets the text from the bracket on, without the dollar sign.
        if (text.StartsWith("$(", StringComparison.Ordinal))
            return value with
            {
                Scalar = new Arithmetic(text[1..], value, Parameter).Evaluate().ToString(CultureInfo.InvariantCulture),
            };
        // A scalar that is nothing but "$name" becomes the parameter's whole value, which may be a
        // list or mapping. Inside longer text "${name}" needs a single value: "crate_${i}" with i
        // = 2 gives "crate_2".
        if (text is ['$', var first, ..] && char.IsLetter(first))
            return Parameter(text[1..]);
        return value with { Scalar = Placeholder.Replace(text, match => Parameter(match.Groups[1].Value).Text) };
    }

    /// <summary>
    /// A "repeat" of 3 yields three copies with i = 0, 1 and 2, and 0 yields none. The count drops
    /// any fraction and is worked out in the outer scope. Each copy has a scope of its own, so an
    /// inner repeat hides the outer i.
    /// </summary>
    private static IEnumerable<ContentValue> Repeat(ContentValue item, Scope scope) =>
        item["repeat"] is not { } count
            ? [Substitute(item, scope)]
            : Enumerable
                .Range(0, (int)Substitute(count, scope).Number)
                .Select(i => Substitute(item.Without("repeat"), new(scope) { ["i"] = count with { Scalar = $"{i}" } }));

    private ContentValue Inherit(ContentValue value, bool isFile = false)
    {
        if (value.Items is { } items)
            return value with { Items = [.. items.Select(item => Inherit(item))] };
        if (value.Entries is null)
            return value;

        OrderedDictionary<string, ContentValue> own = new(
            value.Entries.Select(entry => KeyValuePair.Create(entry.Key, Inherit(entry.Value)))
        );
        if (!own.Remove("use", out var use))
            return value with { Entries = own };
        // Counts the uses that are open inside each other, so the 33rd level is taken for a cycle.
        // The count goes down again once a used file is expanded, which lets siblings use the same
        // file freely.
        if (++_depth > MaxDepth)
            throw use.Error($"\"{use.Text}\" uses itself");

        string file = Content.FindFile(use.Text, ending) ?? throw use.Error($"there is no {use.Text}{ending}");
        var instance = Instantiate(YamlFile.Read(file), own);
        // Hands arguments one level down, where the next Inherit picks them up. If A uses B, B
        // uses C and C has a parameter "size", then "size" written in A moves into B's entries,
        // replacing what B passes, and so reaches C.
        foreach (string name in InheritedParameters(instance))
            if (own.Remove(name, out var given))
                instance.Mapping[name] = given;
        var inherited = Inherit(instance, isFile: true);
        _depth--;

        // A node without a name is called after the file that it uses, not after what that file is built on.
        if (ending == Template.Ending && !isFile)
            inherited.Mapping.TryAdd("name", use with { Scalar = Path.GetFileName(use.Text) });
        return Merge(inherited, value with { Entries = own });
    }

    /// <summary>A template takes the parameters of those that it is built on, too.</summary>
    private IEnumerable<string> InheritedParameters(ContentValue template)
    {
        for (int depth = 0; depth < MaxDepth; depth++)
        {
            // A missing file merely ends the walk; Inherit reports it when it gets to that "use".
            // The limit on depth ends the walk through a cycle.
            if (template["use"] is not { } use || Content.FindFile(use.Text, ending) is not { } file)
                yield break;
            template = YamlFile.Read(file);
            foreach (var (name, _) in template["params"]?.Mapping ?? [])
                yield return name;
        }
    }

    /// <summary>Mappings merge key by key, children are added, and anything else is replaced.</summary>
    private static ContentValue Merge(ContentValue under, ContentValue over)
    {
        // An empty value has no entries either, so writing a key with nothing after it replaces an
        // inherited mapping.
        if (under.Entries is null || over.Entries is null)
            return over;
        OrderedDictionary<string, ContentValue> merged = new(under.Entries);
        foreach (var (key, value) in over.Without("change").Mapping)
            merged[key] =
                under[key] is not { } old ? value
                : key == "children" ? value with { Items = [.. old.AsList(), .. value.AsList()] }
                : Merge(old, value);
        var result = over with { Entries = merged };
        // Runs after the children are joined, so a change can reach inherited and added nodes
        // alike.
        foreach (var (name, change) in over["change"]?.Mapping ?? [])
            result = Change(result, name, change) ?? throw change.Error($"there is no node \"{name}\" to change");
        return result;
    }

    private static ContentValue? Change(ContentValue node, string name, ContentValue change)
    {
        List<ContentValue> children = [.. node["children"]?.AsList() ?? []];
        int direct = children.FindIndex(child => child["name"]?.Scalar == name);
        // A direct child of that name wins over deeper ones. Without one, direct is −1 and the
        // search goes depth first from child 0.
        for (int i = Math.Max(direct, 0); i < children.Count; i++)
        {
            if ((i == direct ? Merge(children[i], change) : Change(children[i], name, change)) is not { } changed)
                continue;
            children[i] = changed;
            // Rebuilds just the nodes on the way to the changed one; the mapping passed in is not
            // edited.
            return node with
            {
                Entries = new(node.Mapping) { ["children"] = node["children"]! with { Items = children } },
            };
        }
        return null;
    }
}
