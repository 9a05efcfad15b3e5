namespace Grumbleton.Engine;

/// <summary>File operations that never leave half a file and never destroy an unreadable one.</summary>
public static class SafeFile
{
    public static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>Writes a temporary file, flushes it and renames it into place.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? keepPreviousAs = null)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (keepPreviousAs is not null && File.Exists(path))
                File.Replace(temporary, path, keepPreviousAs);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (IOException) when (File.Exists(temporary))
        {
            // Half a file would take the last room on a full disk.
            File.Delete(temporary);
            throw;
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
