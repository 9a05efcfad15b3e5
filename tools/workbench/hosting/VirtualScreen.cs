using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Grumbleton.Workbench;

/// <summary>An X server of our own, for machines with no display.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;
    private bool _isTheProcessDisplay;

    /// <param name="size">Of the screen in pixels, as WxH.</param>
    public VirtualScreen(string size = "2048x2048")
    {
        // The server picks a free display number and prints it when it is ready.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{size}x24", "-nolisten", "tcp", "-noreset"];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        _server.BeginErrorReadLine();
        Display =
            ":" + (_server.StandardOutput.ReadLine() ?? throw new IOException("The virtual screen did not start."));
    }

    public string Display { get; }

    /// <summary>Gives this process a virtual screen, unless it has a real one.</summary>
    public static VirtualScreen? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        var screen = new VirtualScreen { _isTheProcessDisplay = true };
        Environment.SetEnvironmentVariable("DISPLAY", screen.Display);
        screen.TakeNewWindows();
        return screen;
    }

    /// <summary>Windows that this process opens from now on appear here.</summary>
    public void TakeNewWindows() =>
        // Native libraries do not see the runtime's copy of the environment.
        SetNativeVariable("DISPLAY", Display, 1);

    public void Dispose()
    {
        // Later windows, and the processes started later, look for a display of their own again.
        if (_isTheProcessDisplay)
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            UnsetNativeVariable("DISPLAY");
        }
        const int Terminate = 15;
        // Asked politely, the server removes its lock and socket.
        Signal(_server.Id, Terminate);
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetNativeVariable(string name);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}
