using System.Text.Encodings.Web;
using System.Text.Json;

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

    public static bool Same(string? a, string b) =>
        string.Equals(a?.ReplaceLineEndings(" ").Trim(), b, StringComparison.OrdinalIgnoreCase);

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
