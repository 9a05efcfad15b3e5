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
            Exit(
                "Grumbleton needs a display, and there is none. To play on a virtual screen and save a picture:\n"
                    + "  printf 'until scene HomeScene\\nwait 1\\nshot home.png\\n' | ./workbench play - --window"
            );
        if (message.Contains("Failed to initialize Window") || _noContextErrors.Any(message.Contains))
            Exit("Grumbleton needs OpenGL 3.3, which this display does not offer.");
    }

    private static void Exit(string message)
    {
        Console.Error.WriteLine(message);
        Environment.Exit(1);
    }
}
