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

    public override bool SetAside()
    {
        // A copy from an earlier start is reused, or every start would add one.
        var bytes = File.ReadAllBytes(Location);
        var aside = SafeFile.UnreadableName(
            Location,
            path => File.Exists(path) && !File.ReadAllBytes(path).SequenceEqual(bytes)
        );
        bool isNew = !File.Exists(aside);
        SafeFile.Write(aside, bytes);
        return isNew;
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
