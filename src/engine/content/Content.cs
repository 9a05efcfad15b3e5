/*
 * Finds asset files in the host's content folders, turns them into objects and keeps them for
 * later loads. TryLoad expands the file, creates and lists the asset, then has Fill bind its
 * fields and call Loaded. Assets written inside other content go through BuildInPlace, which
 * shares Fill but lists nothing, so each is an object of its own.
 */
using System.Reflection;

namespace Grumbleton.Engine;

/// <summary>Loads assets by path and kind. One path may name an asset of each kind.</summary>
public static class Content
{
    private static readonly Dictionary<(string Path, string Ending), Asset> _loaded = [];

    public static T Load<T>(string path)
        where T : Asset => TryLoad<T>(path) ?? throw new ContentException($"there is no {typeof(T).Name} \"{path}\"");

    /// <summary>None when there is no such file. A broken file still throws.</summary>
    public static T? TryLoad<T>(string path)
        where T : Asset => (T?)TryLoad(typeof(T), path);

    public static string? FindFile(string path, string ending) =>
        Host
            .Current.ContentFolders.Select(folder => Path.Join(folder, path.TrimStart('/') + ending))
            .FirstOrDefault(File.Exists);

    internal static string EndingOf(Type type) => Endings.Of(type);

    internal static Asset? TryLoad(Type type, string path)
    {
        var key = (Path: path.TrimStart('/'), Ending: EndingOf(type));
        // Kinds with the same file ending share one entry, so the listed asset may be of another
        // kind than the one asked for.
        if (_loaded.TryGetValue(key, out var asset))
            return type.IsInstanceOfType(asset) ? asset : null;
        if (FindFile(key.Path, key.Ending) is not { } file)
            return null;

        bool isText = type.IsAssignableTo(typeof(TextAsset));
        // A text file is not parsed: it gets an empty value, which sets no fields but still lets
        // Bind check the required ones.
        var value = isText ? new ContentValue(key.Path + key.Ending, 1, "") : new Expansion(key.Ending).Expand(file);
        // Listed before its fields are bound, so that assets may refer to each other.
        asset = _loaded[key] = (Asset)FieldBinder.Create(type, value);
        asset.Path = key.Path;
        if (asset is TextAsset text)
            text.Text = File.ReadAllText(file);
        try
        {
            return Fill(asset, type, value);
        }
        catch
        {
            // Taken off the list, so that a later load tries again instead of getting a
            // half-filled asset.
            _loaded.Remove(key);
            throw;
        }
    }

    internal static Asset BuildInPlace(Type type, ContentValue value)
    {
        var asset = (Asset)FieldBinder.Create(type, value);
        asset.Path = $"{value.File}:{value.Line}";
        return Fill(asset, type, value);
    }

    private static Asset Fill(Asset asset, Type type, ContentValue value)
    {
        FieldBinder.Bind(asset, FieldBinder.Fields(type, value), null);
        try
        {
            asset.Loaded();
        }
        catch (FormatException failure)
        {
            // Only a FormatException gains the file and line here; other failures pass unchanged.
            throw value.Error(failure.Message);
        }
        return asset;
    }

    [ProcessWide]
    private static class Endings
    {
        private static readonly Dictionary<Type, string> _known = [];

        public static string Of(Type type) =>
            _known.TryGetValue(type, out string? ending)
                ? ending
                : _known[type] = type.GetCustomAttribute<AssetFileAttribute>(inherit: true)!.Ending;
    }
}
