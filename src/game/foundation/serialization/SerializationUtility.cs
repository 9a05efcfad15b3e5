namespace Grumbleton.Foundation;

/// <summary>
/// Keeps a flat record in a file of the data folder, as an MS-NRBF object stream. A record is a
/// class whose public fields are all primitives.
/// </summary>
public static class SerializationUtility
{
    /// <summary>A flat record takes some hundred bytes. A file far larger holds none, and is refused unread.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>A file was there but could not be read. It is left as it is.</summary>
    public static event Action<string>? Unreadable;

    /// <returns>The stored record, null for a stored null, or a new one when there is no readable file.</returns>
    public static T? LoadFromPersistentDataPath<T>(string fileName)
        where T : class, new()
    {
        var path = PathOf(fileName);
        if (!File.Exists(path))
            return new T();
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
                throw new InvalidDataException($"it takes {length} bytes, far more than a record");
            return ObjectStreamReader.Read<T>(File.ReadAllBytes(path));
        }
        // The decoder has a different exception for each way in which a stream can be broken.
        catch (Exception failure)
        {
            Log.Warning($"Could not read {fileName}: {failure.Message}");
            Unreadable?.Invoke(fileName);
            return new T();
        }
    }

    /// <summary>
    /// Writes over the start of the file and keeps any longer tail, which readers never reach. The
    /// work is done on a copy, so a failure reaches the caller with the old file intact.
    /// </summary>
    public static void SaveToPersistentDataPath(string fileName, object? record)
    {
        var path = PathOf(fileName);
        var bytes = ObjectStreamWriter.Write(record);
        var old = File.Exists(path) ? File.ReadAllBytes(path) : [];
        SafeFile.Write(path, [.. bytes, .. old.Skip(bytes.Length)]);
    }

    private static string PathOf(string fileName) => Path.Combine(Host.Current.DataFolder, fileName);
}
