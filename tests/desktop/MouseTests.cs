/*
 * Plays the window's real loop inside the test process, on a virtual screen where xdotool sends
 * the mouse events. StartRun comes first, as it writes the save, opens game and window, and finds
 * the window id that Move puts into its commands. Shell runs each command on another thread while
 * the test's own thread keeps drawing, so the game meets the events as they come. The tests then
 * read the game's state directly.
 */
using Grumbleton.Desktop;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>The window's own loop on a virtual screen, played with the system's mouse.</summary>
[Trait(ShardedFramework.Slow, "")]
public sealed class MouseTests : IDisposable
{
    private const int Width = 270,
        Height = 480;

    private readonly TempFolder _data = new();
    private readonly VirtualScreen _screen = new();
    private TestGame? _game;
    private GameWindow? _view;
    private string _window = "";

    private static GameState State => QvGameManager.instance.state;

    [Fact]
    public void A_level_is_won_with_the_mouse_and_no_mishap_digs_a_trench()
    {
        StartRun("skirmish", """{ "level": 2, "attack": 20, "defense": 20 }""");
        // At depth 0 the search finds the root window alone; focusing that takes the focus from
        // the game.
        string desktop = Shell("xdotool search --maxdepth 0 --name ''");

        // Each mishap comes with the button down on the left, and leaves the pointer on the right.
        string right = Move(220, 150);
        int process = Environment.ProcessId;
        // In order: out past the left edge and on past the right one, focus lost, window resized,
        // process frozen for two seconds. The shell is a process of its own, so it still runs to
        // send CONT.
        string[][] mishaps =
        [
            [Move(-40, 150), Move(310, 150)],
            [$"xdotool windowfocus --sync {desktop}", right],
            [
                $"xdotool windowsize --sync {_window} 400 {Height}",
                right,
                $"xdotool windowsize --sync {_window} {Width} {Height}",
            ],
            [$"kill -STOP {process}; {right}; sleep 2; kill -CONT {process}"],
        ];
        List<float> dugAt = [];
        RuntimeCircleClipper.instance.Dug += point => dugAt.Add(point.X);
        foreach (var (index, mishap) in mishaps.Index())
        {
            string left = Move(60, 110 + 45 * index);
            Shell($"xdotool windowfocus --sync {_window}; {left} mousedown 1");
            // Without a press that arrived, a mishap that digs nothing would prove nothing.
            Assert.True(Touches.Count == 1, $"No press before: {mishap[0]}");
            // The press itself may dig, so only what follows it counts.
            dugAt.Clear();
            foreach (string step in mishap)
                Shell(step);
            Assert.True(dugAt.Count == 0, $"Dug at {string.Join(", ", dugAt)} after: {mishap[0]}");
            Shell("xdotool mouseup 1");
        }

        DigToTheEnd();
        Assert.Equal(GameState.levelCompleted, State);
    }

    [Fact]
    public void A_level_is_lost_and_retried_with_the_mouse()
    {
        File.WriteAllText(_data["settings.json"], """{ "ads": { "rewarded": "none", "interstitial": "none" } }""");
        StartRun("revive", """{ "level": 2 }""");

        DigToTheEnd();
        Assert.Equal(GameState.gameover, State);

        for (int clicks = 0; clicks < 20 && State == GameState.gameover; clicks++)
        {
            // Time passes before each look, since the button may not be up yet; a look that finds
            // none uses up one of the 20 tries.
            _game!.StepSeconds(1f);
            if (UiProbe.Buttons().FirstOrDefault(button => button.Name == "RetryButton") is not { } retry)
                continue;
            var point = UiProbe.MiddleOf(retry) * Width / GameArea.Width;
            // The game counts y from the bottom and xdotool from the top, so 100 becomes 380.
            // Equal start and end make the stroke a plain click.
            Stroke((int)point.X, Height - (int)point.Y, Height - (int)point.Y);
        }
        Assert.Equal((GameState.mainMenu, 2), (State, QvPlayerData.levelIndex));
    }

    public void Dispose()
    {
        _view?.Dispose();
        // The usings clear up screen and folder even when the game's Dispose throws, which it does
        // if errors are left in its list.
        using (_data)
        using (_screen)
            _game?.Dispose();
    }

    private void StartRun(string scenario, string save)
    {
        File.WriteAllText(_data["store.json"], save);
        string course = Path.Combine(TestGame.Repository, "tests", "scenarios", scenario, "content");
        _screen.TakeNewWindows();
        _game = new(new() { DataFolder = _data.Path, ExtraContent = course });
        _view = GameWindow.Open(Width, Height);
        GameLaunch.Start();
        new Campaigner(_game).ReachRun();
        _window = Shell("xdotool search --sync --name ^Grumbleton$");

        Stroke(135, 340, 310);
        Assert.Equal(GameState.game, State);
    }

    private void DigToTheEnd()
    {
        // The limit turns a level that never ends into a failed assertion in the caller.
        for (int strokes = 0; strokes < 600 && State == GameState.game; strokes++)
        {
            Stroke(135, 330 + strokes % 2 * 40, 130);
            // The march between two strokes need not be drawn.
            _game!.StepSeconds(0.5f);
        }
    }

    private void Stroke(int x, int fromY, int toY)
    {
        Shell($"{Move(x, fromY)} mousedown 1");
        Shell(Move(x, toY));
        Shell("xdotool mouseup 1");
    }

    /// <summary>
    /// The "--" keeps a negative x, such as -40, from being read as an option.
    /// </summary>
    private string Move(int x, int y) => $"xdotool mousemove --window {_window} -- {x} {y}";

    /// <summary>The game goes on while the line runs.</summary>
    private string Shell(string line)
    {
        using var shell = new Command("sh", ["-c", line], _screen.Display);
        var ended = Task.Run(shell.Succeed);
        DesktopGame.Play(_view!, () => ended.IsCompleted);
        // Counted in draws, so that the last events have arrived however busy the machine is.
        int draws = 0;
        DesktopGame.Play(_view!, () => ++draws > 4);
        // Rethrows a failed command's own exception, not one wrapped in an AggregateException.
        return ended.GetAwaiter().GetResult().Trim();
    }
}
