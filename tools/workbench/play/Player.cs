/*
 * Carries out the steps of a script as pointer and key input to the game. ClickNode and ClickText
 * gather candidates, and Click takes the last one that nothing covers. A target out of reach, or a
 * wait that runs out, throws ScriptFailedException with a report of the screen, to which Script
 * adds the line.
 */
namespace Grumbleton.Workbench;

/// <summary>Acts on a game only as a person can, through the pointer and the keys.</summary>
public sealed class Player(HostedGame game, TextWriter reports)
{
    public HostedGame Game => game;

    /// <summary>None without a window.</summary>
    public Action<string>? SaveShot { get; init; }

    public Action? Reported { get; init; }

    public void WaitUntil(Func<bool> holds, float seconds)
    {
        // Patience is counted in frames, 60 to the second, so 0.5 s allows 30.
        if (!game.TryStepUntil(holds, Maths.RoundToInt(seconds * 60f)))
            throw new ScriptFailedException($"not within {seconds} s; the game shows {Sight.Report()}");
    }

    public void ClickNode(string name) =>
        Click(Scenes.Nodes.Where(node => node.Name == name && UiProbe.IsVisible(node)));

    public void ClickText(string text) =>
        Click(UiProbe.Texts().Where(label => Sight.Same(label.Text, text)).Select(label => label.Node));

    public void Press(Key key)
    {
        Keys.Feed(key);
        game.Step(2);
    }

    public void Type(string text)
    {
        Keys.FeedText(text);
        game.Step();
    }

    public void Report()
    {
        reports.WriteLine(Sight.Report());
        Reported?.Invoke();
    }

    private void Click(IEnumerable<Node> candidates)
    {
        var visible = candidates.ToList();
        var target =
            visible.FindLast(IsUncovered)
            ?? throw new ScriptFailedException(
                $"the target is {(visible.Count == 0 ? "not visible" : "covered")}; the game shows {Sight.Report()}"
            );
        game.Click(UiProbe.MiddleOf(target));
    }

    /// <summary>
    /// A label on its own button, or the button around a label, does not count as cover, nor does
    /// finding no node there.
    /// </summary>
    private static bool IsUncovered(Node target) =>
        UiProbe.NodeAt(UiProbe.MiddleOf(target)) is not { } top || top.IsUnder(target) || target.IsUnder(top);
}
