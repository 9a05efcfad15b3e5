namespace Grumbleton.Engine;

/// <summary>A content file other than a template, loaded once a launch and shared by all who name it.</summary>
[AssetFile(".data.yaml")]
public abstract class Asset
{
    /// <summary>Under "assets", without the ending. For an asset written in place, its file and line.</summary>
    public string Path { get; internal set; } = "";
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Runs when the fields are set. A <see cref="FormatException"/> is reported with the file's name.</summary>
    protected virtual void OnLoaded() { }

    internal void Loaded() => OnLoaded();
}

/// <summary>An asset whose file is not YAML.</summary>
[AssetFile(".txt")]
public class TextAsset : Asset
{
    public string Text { get; internal set; } = "";
}

[AssetFile(".json")]
public sealed class JsonAsset : TextAsset;
