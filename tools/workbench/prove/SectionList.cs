/*
 * Finds the classic sections on disk as paths relative to the content, with forward slashes and no
 * extension, and narrows such lists by a pattern for ProveVerb.
 */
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
            // Within a folder shorter paths come first, so that a name ending in 9 precedes the
            // same name ending in 10.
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
        // Tests the whole path, not the short form from NameOf. An empty result throws, since
        // ProveVerb would otherwise count 0 of 0 as a success.
        var chosen = sections.Where(path => Regex.IsMatch(path, only, RegexOptions.IgnoreCase)).ToList();
        return chosen.Count > 0 ? chosen : throw new BadScriptException($"nothing has \"{only}\" in its path");
    }
}
