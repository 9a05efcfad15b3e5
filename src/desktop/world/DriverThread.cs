using System.Runtime.InteropServices;

namespace Grumbleton.Desktop;

/// <summary>
/// A software driver shades every corner of the world on the thread that draws. Given a thread of its own, it does so
/// while the game runs its next frames. Drivers that have no such thread never read the setting.
/// </summary>
internal static partial class DriverThread
{
    private const string Setting = "mesa_glthread";

    /// <summary>Call it before the window opens, and before other threads start: the driver reads it then.</summary>
    public static void Ask()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // A setting of the player's own is kept.
            SetEnvironment(Setting, "true", overwrite: 0);
            NativeHeap.ShareArenas();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The runtime keeps its own copy of the environment; the driver reads the C library's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
