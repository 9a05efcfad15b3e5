namespace Grumbleton.Engine;

/// <summary>File operations that never leave half a file and never destroy an unreadable one.</summary>
public static class SafeFile
{
    public static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>Writes a temporary file, flushes it and renames it into place.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? keepPreviousAs = null)
    {
        string temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (keepPreviousAs is not null && File.Exists(path))
            File.Move(path, keepPreviousAs, overwrite: true);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Renames the file to a free name that ends in ".unreadable" or a number, and returns it.</summary>
    public static string SetAside(string path)
    {
        string aside = path + ".unreadable";
        for (int number = 2; File.Exists(aside); number++)
            aside = $"{path}.unreadable{number}";
        File.Move(path, aside);
        return aside;
    }
}
