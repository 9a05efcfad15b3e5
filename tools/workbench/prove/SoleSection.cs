namespace Grumbleton.Workbench;

/// <summary>A temporary install that plays one section at every level, and begins at the first level with a key.</summary>
public sealed class SoleSection : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly TempFolder _data = new();

    public SoleSection(string section)
    {
        string databases = Directory.CreateDirectory(Path.Join(_content.Path, "Level", "Databases")).FullName;
        string entry = $$"""{ "resourcePath": "{{section}}" }""";
        File.WriteAllText(
            Path.Join(databases, "Default.json"),
            $$"""{ "levels": [{{entry}}, {{entry}}, {{entry}}], "randomLevels": ["{{section}}"] }"""
        );
        File.WriteAllText(_data["store.json"], """{ "level": 2 }""");
    }

    public HostOptions On(HostOptions host) => host with { ExtraContent = _content.Path, DataFolder = _data.Path };

    public void Dispose()
    {
        _content.Dispose();
        _data.Dispose();
    }
}
