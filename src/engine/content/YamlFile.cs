/*
 * Turns a YAML file into a tree of ContentValue, each made with its file, line and field name.
 * Read returns the cached tree for a path, or parses the first document by letting ReadValue
 * descend through the parser's events. Forget drops a path, so that the next Read goes back to the
 * disk.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Grumbleton.Engine;

internal static class YamlFile
{
    [ProcessWide]
    private static readonly Dictionary<string, ContentValue> _parsed = [];

    public static void Forget(string file) => _parsed.Remove(file);

    public static ContentValue Read(string file)
    {
        if (_parsed.TryGetValue(file, out var known))
            return known;
        // Relative to the content folder's parent, so a.yaml directly in a folder named content is
        // reported as content/a.yaml.
        string name = Path.GetRelativePath(
            Path.GetDirectoryName(Host.Current.ContentFolders.First(file.StartsWith))!,
            file
        );
        try
        {
            var parser = new Parser(new StringReader(File.ReadAllText(file)));
            parser.Consume<StreamStart>();
            return _parsed[file] = parser.TryConsume<DocumentStart>(out _)
                ? ReadValue(parser, name, "")
                : new(name, 1, "");
        }
        catch (YamlException failure)
        {
            throw new ContentException($"{name}:{failure.Start.Line}: {failure.Message}");
        }
    }

    private static ContentValue ReadValue(Parser parser, string file, string field)
    {
        var value = new ContentValue(file, (int)parser.Current!.Start.Line, field);
        // Only unquoted text can mean nothing: ~ leaves Scalar unset, while a quoted "null" stays
        // a string.
        if (parser.TryConsume<Scalar>(out var scalar))
            return scalar is { Style: ScalarStyle.Plain, Value: "" or "null" or "~" }
                ? value
                : value with
                {
                    Scalar = scalar.Value,
                };
        if (parser.TryConsume<SequenceStart>(out _))
        {
            List<ContentValue> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(ReadValue(parser, file, field));
            return value with { Items = items };
        }

        // Anything else, such as an alias, makes Consume throw, and Read reports it with its line.
        parser.Consume<MappingStart>();
        OrderedDictionary<string, ContentValue> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            string key = parser.Consume<Scalar>().Value;
            var entry = ReadValue(parser, file, key);
            if (!entries.TryAdd(key, entry))
                throw entry.Error("written twice");
        }
        return value with { Entries = entries };
    }
}
