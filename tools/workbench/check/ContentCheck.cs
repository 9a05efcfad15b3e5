/*
 * Runs the content checks in two passes and prints what they find. The first pass starts a hosted
 * game, loads the content files, and looks up the texts and paths that the source code names as
 * literals. A failure is not returned but logged as an error, which the hosted game collects and
 * LoadAll hands back. Only when that list is empty does SectionCheck start a second game, after
 * the first has been disposed.
 */
using System.Text.RegularExpressions;

namespace Grumbleton.Workbench;

/// <summary>Loads every content file, and looks up what the code names.</summary>
public static partial class ContentCheck
{
    /// <summary>
    /// Only a whole literal argument matches: a path followed by a plus sign is passed over,
    /// because a comma or closing bracket must come next.
    /// </summary>
    [GeneratedRegex(
        """(?<call>Content\.Load<(?<type>\w+)>|Template\.(?:Load|Spawn)|Scenes\.Load\w*|GetPooledInstance|GetNewInstance|GetTemplate|PreparePool|ReturnToPool)\(\s*"(?<path>[^"]+)"\s*[,)]"""
    )]
    private static partial Regex NamedInCode { get; }

    /// <returns>The number of problems.</returns>
    public static int Run(string? extraContent, TextWriter output)
    {
        var options = new HostOptions { ExtraContent = extraContent };
        // Problems here keep the sections from being checked at all, so mending them can bring new
        // ones to light.
        var (files, problems) = LoadAll(options);

        // Sections are laid out in the running game, which needs sound content to start.
        if (problems.Count == 0)
            problems = SectionCheck.Run(options, [.. SectionList.Classic, .. SectionRules.SurvivalSections]);
        problems.ForEach(output.WriteLine);
        output.WriteLine($"{files} files, {problems.Count} problems");
        return problems.Count;
    }

    private static (int Files, List<string> Problems) LoadAll(HostOptions options)
    {
        using var game = new HostedGame(options);
        var kinds = AuthoredType.All.Where(type => type.IsAssignableTo(typeof(Asset))).ToList();
        // Needs the game above to be running: the constructor finds the database through
        // Host.Current, and logs bad rows as that game's errors.
        var texts = new TextCheck();
        int files = 0;
        foreach (string folder in Host.Current.ContentFolders)
        foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order())
        {
            files++;
            string name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            Try(name, () => Inspect(name, Load(file, name, kinds), texts));
        }

        string code = Path.Combine(Host.FindShippedContent(), "..", "src");
        foreach (string file in Directory.GetFiles(code, "*.cs", SearchOption.AllDirectories))
        {
            string source = File.ReadAllText(file);
            texts.CheckCode(Path.GetFileName(file), source);
            // Each match has its own Try, so one missing path does not hide the next in the same
            // file.
            foreach (Match match in NamedInCode.Matches(source))
                Try(Path.GetFileName(file), () => LookUp(match, kinds));
        }

        // The errors are copied into a list before the game is disposed on return.
        return (files, game.Errors.Distinct().ToList());
    }

    private static void Try(string file, Action load)
    {
        try
        {
            load();
        }
        catch (Exception failure)
        {
            // The file name goes in front only if the message does not already hold it.
            Log.Error(failure.Message.Contains(file) ? failure.Message : $"{file}: {failure.Message}");
        }
    }

    private static void Inspect(string file, object? loaded, TextCheck texts)
    {
        if (loaded is Asset asset)
            texts.CheckFields(file, asset);
        foreach (var component in (loaded as Node)?.GetAllInChildren<Component>(includeInactive: true) ?? [])
        {
            texts.CheckFields(file, component);
            (component as Animator)?.Check();
        }
    }

    /// <returns>The file's tree of nodes or its asset; none when there is nothing more to look at.</returns>
    private static object? Load(string file, string name, List<Type> kinds)
    {
        // The build reads the tables, and fails on a bad one.
        if (name.EndsWith(".csv", StringComparison.Ordinal))
            return null;
        // The first dot after the last slash keeps a compound ending whole: "UI/Coin.icon.yaml"
        // splits into "UI/Coin" and ".icon.yaml". Without a slash the search starts at 0.
        int dot = name.IndexOf('.', name.LastIndexOf('/') + 1);
        var (path, ending) = dot < 0 ? (name, "") : (name[..dot], name[dot..]);
        if (ending.EndsWith(".yaml", StringComparison.Ordinal) && YamlFile.Read(file)["partial"] is { Flag: true })
            return null;

        if (ending == Template.Ending)
            return Template.Load(path);
        if (ending == SceneFile.Ending)
            return SceneFile.Read(path).Holder;
        if (ending == ".svg")
        {
            // A headless game never rasterises, so a broken picture would otherwise show only in a window.
            Raster.Draw(Content.Load<Sprite>(path), 8, 8).Dispose();
            return null;
        }
        // Where a kind and its base share an ending, the base is taken. Asset itself is let
        // through before its own base type is asked for an ending.
        return Content.TryLoad(
            kinds.Find(kind =>
                Content.EndingOf(kind) == ending
                && (kind == typeof(Asset) || Content.EndingOf(kind.BaseType!) != ending)
            ) ?? throw new ContentException("no kind of asset has this ending"),
            path
        );
    }

    private static void LookUp(Match match, List<Type> kinds)
    {
        string path = match.Groups["path"].Value;
        // The text before the first dot decides: "Scenes.LoadNext" gives "Scenes", while
        // "Template.Spawn" and "GetPooledInstance" both fall through to the template lookup. A
        // type that is not among the kinds makes First throw, which Try reports too.
        bool exists = match.Groups["call"].Value.Split('.')[0] switch
        {
            nameof(Scenes) => Content.FindFile($"Scenes/{path}", SceneFile.Ending) is not null,
            nameof(Content) => Content.TryLoad(kinds.First(kind => kind.Name == match.Groups["type"].Value), path)
                is not null,
            // A pool is named after its template.
            _ => Template.TryLoad(path) is not null,
        };
        if (!exists)
            throw new ContentException($"names \"{path}\", which does not exist");
    }
}
