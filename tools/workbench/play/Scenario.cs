namespace Grumbleton.Workbench;

/// <summary>
/// A script in "tests/scenarios". A folder of the same name beside it holds the player's data that it starts from, and in
/// "content" any content of its own.
/// </summary>
public sealed record Scenario(string Name)
{
    private static string Folder => Path.Join(Host.FindShippedContent(), "..", "tests", "scenarios");

    public static IEnumerable<Scenario> All() =>
        Directory
            .GetFiles(Folder, "*.txt")
            .Order()
            .Select(file => new Scenario(Path.GetFileNameWithoutExtension(file)));

    /// <returns>What did not hold.</returns>
    public List<string> Play(HostOptions options, TextWriter reports, Action? atReport = null)
    {
        var script = new Script(File.ReadAllText(Path.Join(Folder, Name + ".txt")), false);
        string prepared = Path.Join(Folder, Name);
        string content = Path.Join(prepared, "content");
        using var data = new TempFolder(Directory.Exists(prepared) ? prepared : null);
        var game = new Launch(
            options with
            {
                DataFolder = data.Path,
                ExtraContent = Directory.Exists(content) ? content : null,
            }
        ).Start();
        using (game)
            game.Try(() => script.PlayWith(new Player(game, reports) { Reported = atReport }));
        return [.. game.Errors.Select(error => $"{Name}: {error}")];
    }
}
