using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Grumbleton.Workbench;

/// <summary>What can be told of the game from outside, without changing it.</summary>
public static class Sight
{
    private static readonly JsonSerializerOptions _readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The topmost of the loaded scenes.</summary>
    public static string Scene => Scenes.All[^1].Name;

    /// <summary>The state of the run; none where there is no run.</summary>
    public static string? State => InLevelScene ? QvGameManager.instance.state.ToString() : null;

    public static IEnumerable<string> Texts => UiProbe.Texts().Select(label => label.Text).Where(text => text != "");

    private static bool InLevelScene => QvGameManager.instance != null;

    private static readonly Dictionary<(string Language, string Text), string[]> _translations = [];

    /// <summary>
    /// Scripts are written in English. In another language a shown text also matches the translation of the script's,
    /// with the same words in place of the placeholders, so that one script plays in every language.
    /// </summary>
    public static bool Same(string? a, string b)
    {
        string? shown = a is null ? null : OnOneLine(a);
        return string.Equals(shown, b, StringComparison.OrdinalIgnoreCase)
            || Array.Exists(Translations(b), text => string.Equals(shown, text, StringComparison.OrdinalIgnoreCase));
    }

    private static string[] Translations(string english)
    {
        if (
            LocalizationManager.instance is not { language: not "en" and var language }
            || LocalDB.instance is not { } db
        )
            return [];
        if (_translations.TryGetValue((language, english), out var known))
            return known;
        var found = new List<string>();
        foreach (var row in db.Texts)
        {
            if (
                OnOneLine(row.en ?? "") is not { Length: > 0 } source
                || row.In(language) is not { Length: > 0 } translation
            )
                continue;
            var pattern = Regex.Replace(Regex.Escape(source), @"\\\{(\d+)}", slot => $"(?<p{slot.Groups[1].Value}>.+)");
            var match = Regex.Match(english, $"^{pattern}$", RegexOptions.IgnoreCase);
            if (match.Success)
                found.Add(
                    Regex.Replace(
                        OnOneLine(translation),
                        @"\{(\d+)\}",
                        slot =>
                            match.Groups[$"p{slot.Groups[1].Value}"] is { Success: true } word ? word.Value : slot.Value
                    )
                );
        }
        return _translations[(language, english)] = [.. found];
    }

    private static string OnOneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    public static string Report() =>
        JsonSerializer.Serialize(
            new
            {
                scene = Scene,
                state = State,
                level = Store.GetInt("level"),
                good = InLevelScene ? LevelManager.instance.goodGuys.Count : 0,
                bad = InLevelScene ? LevelManager.instance.badGuys.Count : 0,
                coins = Store.GetInt("coins"),
                texts = Texts,
                buttons = UiProbe.Buttons().Select(button => button.Name),
            },
            _readable
        );
}
