namespace Grumbleton.Engine;

/// <summary>File operations that never leave half a file and never destroy an unreadable one.</summary>
public static class SafeFile
{
    public static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>Writes a temporary file, flushes it and renames it into place.</summary>
    /// <returns>False when the previous file was to be kept and could not be: the new one is written all the same.</returns>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, string? keepPreviousAs = null)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            bool kept = keepPreviousAs is null || !File.Exists(path) || TryReplace(temporary, path, keepPreviousAs);
            if (File.Exists(temporary))
                File.Move(temporary, path, overwrite: true);
            return kept;
        }
        catch (IOException) when (File.Exists(temporary))
        {
            // Half a file would take the last room on a full disk.
            File.Delete(temporary);
            throw;
        }
    }

    // The backup's place may be taken by something that cannot be replaced, such as a folder.
    private static bool TryReplace(string temporary, string path, string backup)
    {
        try
        {
            File.Replace(temporary, path, backup);
            return true;
        }
        catch (Exception failure) when (IsDiskFailure(failure) && File.Exists(temporary) && File.Exists(path))
        {
            return false;
        }
    }

    /// <summary>Renames the file to a free name that ends in ".unreadable" or a number, and returns it.</summary>
    public static string SetAside(string path)
    {
        string aside = UnreadableName(path, File.Exists);
        File.Move(path, aside);
        return aside;
    }

    /// <summary>The first free name for keeping a file or a key that cannot be read.</summary>
    public static string UnreadableName(string name, Func<string, bool> isTaken)
    {
        string candidate = name + ".unreadable";
        for (int number = 2; isTaken(candidate); number++)
            candidate = $"{name}.unreadable{number}";
        return candidate;
    }
}
