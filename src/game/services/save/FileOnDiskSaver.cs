using System.Text;

namespace Grumbleton.Services;

/// <summary>Keeps the save in a file of its own.</summary>
[AssetFile(".filesaver.yaml")]
public sealed class FileOnDiskSaver : Saver
{
    public string fileName = "";

    /// <summary>A full path; when empty, <see cref="fileName"/> in the data folder.</summary>
    public string fileDestination = "";

    public override string Location =>
        fileDestination.Length > 0 ? fileDestination : System.IO.Path.Combine(Host.Current.DataFolder, fileName);

    public override void SetAside()
    {
        // A copy from an earlier start is reused, or every start would add one.
        var bytes = File.ReadAllBytes(Location);
        SafeFile.Write(
            SafeFile.UnreadableName(
                Location,
                path => File.Exists(path) && !File.ReadAllBytes(path).SequenceEqual(bytes)
            ),
            bytes
        );
    }

    protected override void OnSave(string text) => SafeFile.Write(Location, Encoding.UTF8.GetBytes(text));

    protected override bool OnTryLoad(out string text)
    {
        var exists = File.Exists(Location);
        text = exists ? File.ReadAllText(Location) : "";
        return exists;
    }

    protected override void OnClear() => File.Delete(Location);
}
