using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>The window library crashes once it has failed to open a window, so its first word of that ends the process.</summary>
internal static unsafe class WindowGuard
{
    /// <summary>The graphics interface, its version or its pixel format is unavailable.</summary>
    private static readonly string[] _noContextErrors = ["Error: 65542", "Error: 65543", "Error: 65545"];

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Contains("Failed to initialize GLFW"))
            Exit($"Grumbleton needs a display, and there is none. {WithoutDisplay()}");
        if (message.Contains("Failed to initialize Window") || _noContextErrors.Any(message.Contains))
            Exit("Grumbleton needs OpenGL 3.3, which this display does not offer.");
    }

    /// <summary>The source tree has the developer's tool to offer; a published folder has only the game.</summary>
    private static string WithoutDisplay()
    {
        string sources = Path.GetDirectoryName(Host.FindShippedContent())!;
        if (File.Exists(Path.Combine(sources, "workbench")))
            return "To play on a virtual screen and save a picture:\n"
                + "  printf 'until scene HomeScene\\nwait 1\\nshot home.png\\n' | ./workbench play - --window";
        string game = Path.Combine(AppContext.BaseDirectory, "Grumbleton");
        return "A virtual screen stands in for one, though nobody sees it; with the xvfb package installed:\n"
            + $"  xvfb-run -a -s '-screen 0 1280x1024x24' {game}";
    }

    private static void Exit(string message)
    {
        Console.Error.WriteLine(message);
        Environment.Exit(1);
    }
}
