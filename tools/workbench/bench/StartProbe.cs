using System.Diagnostics;
using Grumbleton.Desktop;
using Raylib_cs;

namespace Grumbleton.Workbench;

/// <summary>Times a launch, each in a new process of this tool as it is published, and so compiled ahead as the game is.</summary>
internal static class StartProbe
{
    public const string Verb = "start-probe";
    private const string Ready = "ready";

    /// <summary>The middle one of three launches of each kind.</summary>
    public static (double Game, double Empty) Seconds()
    {
        string tool = Publish();
        double Middle(bool empty) => Enumerable.Range(0, 3).Select(_ => TimeOnce(tool, empty)).Order().ElementAt(1);
        return (Middle(empty: false), Middle(empty: true));
    }

    /// <summary>The launched side. The game starts as the player's does, in a data folder of its own.</summary>
    public static void Run(bool empty)
    {
        if (empty)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitWindow(GameArea.Width, GameArea.Height, "Empty");
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            Console.WriteLine(Ready);
            return;
        }

        using var data = new TempFolder();
        DesktopGame.Run(data.Path, (GameArea.Width, GameArea.Height), until: () => UiProbe.Buttons().Any());
        Console.WriteLine(Ready);
    }

    /// <returns>The tool's program in a folder of the build's output, published from the build that is running.</returns>
    private static string Publish()
    {
        string root = Path.GetFullPath(Path.Join(Host.FindShippedContent(), ".."));
        string folder = Path.Join(root, "artifacts", "start-probe");
        string[] arguments =
        [
            "publish",
            Path.Join(root, "tools", "workbench", "Grumbleton.Workbench.csproj"),
            "--no-build",
            "-v",
            "quiet",
            "-o",
            folder,
        ];
        using var publish = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        string said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new ScriptFailedException($"the tool could not be published: {said}");
        return Path.Join(folder, Path.GetFileName(typeof(StartProbe).Assembly.Location));
    }

    private static double TimeOnce(string tool, bool empty)
    {
        long start = Stopwatch.GetTimestamp();
        string[] arguments = [tool, Verb, empty.ToString()];
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is var line && line != Ready)
            if (line is null)
                throw new ScriptFailedException("a launch did not reach its first frame");
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        process.WaitForExit();
        return seconds;
    }
}
