using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grumbleton.Engine;

/// <summary>"store.json" and its previous good copy.</summary>
internal sealed class StoreFile(string folder)
{
    private readonly string _path = Path.Combine(folder, "store.json");
    private readonly string _previous = Path.Combine(folder, "store.previous.json");

    /// <summary>An unreadable file that could not be moved away must not be written over.</summary>
    private bool _blocked;

    public JsonObject Read() => TryRead(_path) ?? TryRead(_previous) ?? [];

    public bool TryWrite(byte[] json)
    {
        try
        {
            if (!_blocked)
                SafeFile.Write(_path, json, _previous);
            return !_blocked;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            return false;
        }
    }

    private JsonObject? TryRead(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            if (JsonNode.Parse(File.ReadAllText(path), documentOptions: options) is JsonObject values)
                return values;
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsDiskFailure(failure)) { }

        try
        {
            Log.Warning($"{path} cannot be read; it is kept as {Path.GetFileName(SafeFile.SetAside(path))}");
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"{path} cannot be read, and is left as it is");
            _blocked = true;
        }
        return null;
    }
}
