using System.Diagnostics;
using Grumbleton.Desktop;
using Raylib_cs;

namespace Grumbleton.Workbench;

/// <summary>Times a launch, each in a new process of this tool.</summary>
internal static class StartProbe
{
    public const string Verb = "start-probe";
    private const string Ready = "ready";

    /// <summary>The middle one of three launches.</summary>
    public static double Seconds(bool empty) =>
        Enumerable.Range(0, 3).Select(_ => TimeOnce(empty)).Order().ElementAt(1);

    /// <summary>The launched side.</summary>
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

        using var game = new HostedGame(new());
        using var window = GameWindow.Open(GameArea.Width, GameArea.Height);
        GameLaunch.Start();
        DesktopGame.Play(window, until: () => UiProbe.Buttons().Any());
        Console.WriteLine(Ready);
    }

    private static double TimeOnce(bool empty)
    {
        long start = Stopwatch.GetTimestamp();
        string[] arguments = [typeof(StartProbe).Assembly.Location, Verb, empty.ToString()];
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
