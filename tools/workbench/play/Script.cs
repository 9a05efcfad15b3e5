/*
 * Turns script text into a list of actions and plays them on a Player. The constructor splits each
 * line into words, and Read matches them to an action whose arguments are already parsed, so a bad
 * line throws BadScriptException before anything is played. PlayWith then runs the actions in
 * order and stops at the first that fails. Both kinds of error name the line they come from.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Grumbleton.Workbench;

/// <summary>A line that cannot be read.</summary>
public sealed class BadScriptException(string message) : Exception(message);

/// <summary>Something that a script expected did not hold.</summary>
public sealed class ScriptFailedException(string message) : Exception(message);

/// <summary>A player's actions, one to a line. The whole script is read before any of it is played.</summary>
public sealed partial class Script
{
    /// <summary>
    /// Seconds that "until" waits when the line has no "within".
    /// </summary>
    private const float DefaultPatience = 30f;

    private readonly List<(string Where, Action<Player> Act)> _lines = [];

    public Script(string text, bool hasWindow = false)
    {
        foreach (var (index, line) in text.Split('\n').Select(line => line.Trim()).Index())
        {
            if (line is "" or ['#', ..])
                continue;
            string where = $"line {index + 1}: {line}";
            try
            {
                _lines.Add((where, Read([.. Word.Matches(line).Select(word => word.Value)], hasWindow)));
            }
            catch (FormatException failure)
            {
                throw new BadScriptException($"{where}: {failure.Message}");
            }
        }
    }

    /// <summary>
    /// A quoted stretch is one word, spaces included, and keeps its quotes, by which Read tells a
    /// text from a name or a number.
    /// </summary>
    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Word { get; }

    public void PlayWith(Player player)
    {
        foreach (var (where, act) in _lines)
        {
            try
            {
                act(player);
            }
            catch (ScriptFailedException failure)
            {
                // Only a failed expectation gets the line added; other exceptions pass through as
                // they are.
                throw new ScriptFailedException($"{where}: {failure.Message}");
            }
        }
    }

    /// <summary>
    /// Runs while the script is being read, so what throws here is found early, while the returned
    /// actions run later. Enum.TryParse also accepts numbers, so IsDefined turns away those that no
    /// key has. "clock" uses Number, not Seconds, because the clock may go back. "steer" drops the
    /// result of the run, so a lost one does not fail the script.
    /// </summary>
    private static Action<Player> Read(string[] words, bool hasWindow) =>
        words switch
        {
            ["wait", var seconds] => With(Seconds(seconds), (player, time) => player.Game.StepSeconds(time)),
            ["until", var kind, var what] => Until(kind, what, DefaultPatience),
            ["until", var kind, var what, "within", var seconds] => Until(kind, what, Seconds(seconds)),
            ["click", ['@', .. var name]] => player => player.ClickNode(name),
            ["click", ['"', .. var text, '"']] => player => player.ClickText(text),
            ["click", var x, var y] => With(Point(x, y), (player, point) => player.Game.Click(point)),
            ["drag", var x0, var y0, var x1, var y1, var seconds] => With(
                (From: Point(x0, y0), To: Point(x1, y1), Time: Seconds(seconds)),
                (player, drag) => player.Game.Drag(drag.From, drag.To, drag.Time)
            ),
            ["key", var name] when Enum.TryParse(name, ignoreCase: true, out Key key) && Enum.IsDefined(key) =>
                player => player.Press(key),
            ["key", _] => throw new FormatException($"the keys are {string.Join(", ", Enum.GetNames<Key>())}"),
            ["type", ['"', .. var text, '"']] => player => player.Type(text),
            ["clock", var seconds] => With(Number(seconds), (player, time) => player.Game.WallClock.Move(time)),
            ["shot", var path] => hasWindow
                ? player => player.SaveShot!(path.Trim('"'))
                : throw new FormatException("needs --window"),
            ["steer"] => player => new Digger(player.Game).Play(),
            ["report"] => player => player.Report(),
            _ => throw new FormatException("not a line that the workbench knows"),
        };

    /// <summary>
    /// The kind is checked at reading time, but the condition looks at the game afresh whenever it
    /// is called. Quotes around the awaited text are optional if it is a single word.
    /// </summary>
    private static Action<Player> Until(string kind, string what, float seconds)
    {
        what = what.Trim('"');
        Func<bool> holds = kind switch
        {
            "scene" => () => Sight.Same(Sight.Scene, what),
            "state" => () => Sight.Same(Sight.State, what),
            "text" => () => Sight.Texts.Any(text => Sight.Same(text, what)),
            _ => throw new FormatException("waits for a scene, a state or a text"),
        };
        return player => player.WaitUntil(holds, seconds);
    }

    /// <summary>Has the argument read now, so that a bad one is found before the game starts.</summary>
    private static Action<Player> With<T>(T argument, Action<Player, T> act) => player => act(player, argument);

    /// <summary>
    /// Scripts count y from the top and the game from the bottom: "0.5 0.2" is 0.5 of the width and
    /// 0.8 of the height. Values outside 0 to 1 are let through, and Monkey writes some.
    /// </summary>
    private static Vector2 Point(string x, string y) =>
        new Vector2((float)Number(x), 1f - (float)Number(y)) * GameArea.Size;

    private static float Seconds(string word) =>
        Number(word) is >= 0 and var seconds ? (float)seconds : throw new FormatException("time cannot be negative");

    /// <summary>
    /// The bound also rejects NaN and infinity, for which the comparison is false.
    /// </summary>
    private static double Number(string word) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out double number) && Math.Abs(number) < 1e10
            ? number
            : throw new FormatException($"\"{word}\" is not a usable number");
}
