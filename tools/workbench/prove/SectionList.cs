using System.Text.RegularExpressions;

namespace Grumbleton.Workbench;

/// <summary>The course sections that the content holds.</summary>
public static class SectionList
{
    public static IEnumerable<string> Classic
    {
        get
        {
            string assets = Host.FindShippedContent();
            return Directory
                .EnumerateFiles(Path.Join(assets, SectionRules.Folder), "*.yaml", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(assets, file).Replace('\\', '/')[..^".yaml".Length])
                .Where(path => !path.Contains("/Zoning/") && !path.Contains("/Survival/"))
                .OrderBy(Path.GetDirectoryName)
                .ThenBy(path => path.Length)
                .ThenBy(path => path);
        }
    }

    public static string NameOf(string section) => section.Replace(SectionRules.Folder, "");

    /// <param name="only">A regular expression; empty for all.</param>
    public static List<string> Matching(IEnumerable<string> sections, string only)
    {
        var chosen = sections.Where(path => Regex.IsMatch(path, only, RegexOptions.IgnoreCase)).ToList();
        return chosen.Count > 0 ? chosen : throw new BadScriptException($"nothing has \"{only}\" in its path");
    }
}

/// <summary>A temporary content folder whose level database names one section for every level.</summary>
public sealed class SoleSectionDatabase : IDisposable
{
    private readonly TempFolder _folder = new();

    public SoleSectionDatabase(string section)
    {
        string databases = Directory.CreateDirectory(Path.Join(Folder, "Level", "Databases")).FullName;
        File.WriteAllText(
            Path.Join(databases, "Default.json"),
            $$"""{ "levels": [{ "resourcePath": "{{section}}" }], "randomLevels": ["{{section}}"] }"""
        );
    }

    public string Folder => _folder.Path;

    public void Dispose() => _folder.Dispose();
}
