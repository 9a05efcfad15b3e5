using Grumbleton.Desktop;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>The window's own loop on a virtual screen, played with the system's mouse.</summary>
[Trait(ShardedFramework.Slow, "")]
public sealed class MouseTests
{
    private const int Width = 270,
        Height = 480;

    [Fact]
    public void A_level_is_won_with_the_mouse_and_no_mishap_digs_a_trench()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["store.json"], """{ "level": 2, "attack": 20, "defense": 20 }""");
        string course = Path.Combine(TestGame.Repository, "tests", "scenarios", "skirmish", "content");
        using var screen = new VirtualScreen();
        screen.TakeNewWindows();
        using var game = new TestGame(new() { DataFolder = data.Path, ExtraContent = course });
        using var window = GameWindow.Open(Width, Height);
        GameLaunch.Start();
        new Campaigner(game).ReachRun();

        string Shell(string line)
        {
            using var shell = new Command("sh", ["-c", line], screen.Display);
            var ended = Task.Run(shell.Succeed);
            DesktopGame.Play(window, () => ended.IsCompleted);
            // Counted in draws, so that the last events have arrived however busy the machine is.
            int draws = 0;
            DesktopGame.Play(window, () => ++draws > 4);
            return ended.GetAwaiter().GetResult().Trim();
        }
        string id = Shell("xdotool search --sync --name ^Grumbleton$");
        string desktop = Shell("xdotool search --maxdepth 0 --name ''");
        string Move(int x, int y) => $"xdotool mousemove --window {id} -- {x} {y}";
        void Stroke(int x, int fromY, int toY)
        {
            Shell($"{Move(x, fromY)} mousedown 1");
            Shell(Move(x, toY));
            Shell("xdotool mouseup 1");
        }

        Stroke(135, 340, 310);
        Assert.Equal(GameState.game, QvGameManager.instance.state);

        // Each mishap comes with the button down on the left, and leaves the pointer on the right.
        string right = Move(220, 150);
        int process = Environment.ProcessId;
        string[][] mishaps =
        [
            [Move(-40, 150), Move(310, 150)],
            [$"xdotool windowfocus --sync {desktop}", right],
            [$"xdotool windowsize --sync {id} 400 {Height}", right, $"xdotool windowsize --sync {id} {Width} {Height}"],
            [$"kill -STOP {process}; {right}; sleep 2; kill -CONT {process}"],
        ];
        List<float> dugAt = [];
        RuntimeCircleClipper.instance.Dug += point => dugAt.Add(point.X);
        foreach (var (index, mishap) in mishaps.Index())
        {
            string left = Move(60, 110 + 45 * index);
            Shell($"xdotool windowfocus --sync {id}; {left} mousedown 1");
            Assert.True(Touches.Count == 1, $"No press before: {mishap[0]}");
            dugAt.Clear();
            foreach (string step in mishap)
                Shell(step);
            Assert.True(dugAt.Count == 0, $"Dug at {string.Join(", ", dugAt)} after: {mishap[0]}");
            Shell("xdotool mouseup 1");
        }

        for (int strokes = 0; strokes < 600 && QvGameManager.instance.state == GameState.game; strokes++)
            Stroke(135, 330 + strokes % 2 * 40, 130);
        Assert.Equal(GameState.levelCompleted, QvGameManager.instance.state);
    }
}
