/*
 * Reads the localization table once, in the constructor, reporting empty texts and placeholders
 * that differ from the English ones, and keeps the keys. CheckCode and CheckFields then hold the
 * keys found in source text and in authored fields against that set. Nothing is returned: problems
 * go to the log, so a hosted game must be running to collect them.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using static Grumbleton.Services.LocalDB;

namespace Grumbleton.Workbench;

/// <summary>Checks the shipped table of texts, and the keys that code and content look up in it.</summary>
internal sealed partial class TextCheck
{
    private readonly HashSet<string?> _keys = [];

    public TextCheck()
    {
        using var database = new SQLite.SQLiteConnection(
            Path.Combine(Host.Current.PackageFolder, LocalFileName),
            SQLite.SQLiteOpenFlags.ReadOnly
        );
        foreach (var row in database.Table<Localization>())
        {
            // Added before the texts are tested, so a row with a missing translation is not also
            // reported as a missing key.
            _keys.Add(row.key);
            foreach (string language in Localization.Languages)
                if (row.In(language) is not { Length: > 0 } text)
                    Log.Error($"the text \"{row.key}\" has no {language}");
                else if (!Placeholders(text).SetEquals(Placeholders(row.en ?? "")))
                    Log.Error($"the text \"{row.key}\" has other placeholders in {language} than in English");
        }
    }

    /// <summary>
    /// The format belongs to the placeholder, so "{0}" and "{0:N0}" differ.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}|<sprite [^>]*>")]
    private static partial Regex Placeholder { get; }

    /// <summary>
    /// Sees only keys written as a whole literal; one that is put together at run time is not
    /// checked.
    /// </summary>
    [GeneratedRegex("""GetLocalizedValue\(\s*"(?<key>[^"]+)"\s*[,)]""")]
    private static partial Regex LookUp { get; }

    public void CheckCode(string file, string code)
    {
        foreach (Match match in LookUp.Matches(code))
            CheckKey(file, match.Groups["key"].Value);
    }

    /// <summary>Follows the records and lists that are written inside a component or an asset.</summary>
    public void CheckFields(string file, object owner)
    {
        foreach (var field in AuthoredType.FieldsOf(owner.GetType()).Values)
        {
            object? value = field.Info.GetValue(owner);
            // A single value is wrapped in an array to take the same path as a list. Null and
            // empty strings are passed over, and a record is searched in turn under the same file
            // name.
            foreach (object? item in value as IList ?? new[] { value })
                if (item is string { Length: > 0 } key && field.Info.IsDefined(typeof(TextKeyAttribute)))
                    CheckKey(file, key);
                else if (item is not null && AuthoredType.IsRecord(item.GetType()))
                    CheckFields(file, item);
        }
    }

    /// <summary>
    /// As a set, so a translation may reorder or repeat placeholders, but not drop or add one.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder.Matches(text).Select(match => match.Value)];

    private void CheckKey(string file, string key)
    {
        if (!_keys.Contains(key))
            Log.Error($"{file}: the text \"{key}\" has no row under Database/Localization");
    }
}
