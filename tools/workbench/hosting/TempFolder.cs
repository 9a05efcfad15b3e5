namespace Grumbleton.Workbench;

/// <summary>A folder that is deleted, with all that it holds, when it is disposed.</summary>
public sealed class TempFolder : IDisposable
{
    /// <param name="copyOf">A folder whose files it starts with.</param>
    public TempFolder(string? copyOf = null)
    {
        foreach (string file in copyOf is null ? [] : Directory.GetFiles(copyOf))
            File.Copy(file, this[System.IO.Path.GetFileName(file)]);
    }

    public string Path { get; } = Directory.CreateTempSubdirectory("grumbleton-").FullName;

    public string this[string file] => System.IO.Path.Combine(Path, file);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
