using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>The window library crashes once it has failed to open a window, so its first word of that ends the process.</summary>
internal static unsafe class WindowGuard
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        string message = new(format);
        if (message.Contains("Failed to initialize GLFW"))
            Exit(
                "Grumbleton needs a display, and there is none. To play on a virtual screen and save a picture:\n"
                    + "  printf 'until scene HomeScene\\nwait 1\\nshot home.png\\n' | ./workbench play - --window"
            );
        if (message.Contains("Failed to initialize Window"))
            Exit("Grumbleton needs OpenGL 3.3, which this display does not offer.");
    }

    private static void Exit(string message)
    {
        Console.Error.WriteLine(message);
        Environment.Exit(1);
    }
}
