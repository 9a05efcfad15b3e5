using System.Text;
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

    public bool LatestWasLost { get; private set; }

    /// <summary>False once a write could not keep the previous copy, though it wrote the file.</summary>
    public bool KeepsPrevious { get; private set; } = true;

    public string PreviousName => Path.GetFileName(_previous);

    public JsonObject Read()
    {
        bool existed = File.Exists(_path);
        if (TryRead(_path) is { } latest)
            return latest;
        LatestWasLost = existed || File.Exists(_previous);
        if (LatestWasLost && !existed)
            Log.Warning($"{_path} is missing, so {Path.GetFileName(_previous)} is loaded");
        return TryRead(_previous) ?? [];
    }

    /// <summary>Tries a byte in a file that leaves no trace. A full disk lets a file be made, but not filled.</summary>
    public bool LooksWritable()
    {
        try
        {
            using var probe = File.Create(_path + ".probe", bufferSize: 0, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
            return !_blocked;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            return false;
        }
    }

    public bool TryWrite(byte[] json)
    {
        try
        {
            if (_blocked)
                return false;
            KeepsPrevious = SafeFile.Write(_path, json, _previous);
            return true;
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
            var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            if (JsonNode.Parse(File.ReadAllText(path, strict), documentOptions: options) is JsonObject values)
            {
                // Texts are decoded only when asked for, so half an escaped character would show at the next write.
                _ = values.ToJsonString();
                return values;
            }
        }
        catch (Exception failure)
            when (failure is JsonException or DecoderFallbackException or InvalidOperationException
                || SafeFile.IsDiskFailure(failure)
            ) { }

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
