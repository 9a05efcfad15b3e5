using System.Runtime.InteropServices;

namespace Grumbleton.Desktop;

/// <summary>
/// The C library's heap, shared by the graphics driver, the text and SVG libraries and the window. Pictures, labels and
/// meshes come and go there all the time, and what they free stays with the process until the heap is trimmed.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>About three seconds of pictures. A trim takes a few milliseconds, and more on a busy machine.</summary>
    private const int PicturesBetweenTrims = 180;

    private static bool _canTrim = OperatingSystem.IsLinux();
    private static int _pictures;
    private static Task _trimming = Task.CompletedTask;

    /// <summary>Call it once a picture: now and then it gives what the heap holds free back to the system.</summary>
    public static void EndPicture()
    {
        if (!_canTrim || ++_pictures < PicturesBetweenTrims || !_trimming.IsCompleted)
            return;
        _pictures = 0;
        // Beside the game, so that no frame waits for it.
        _trimming = Task.Run(Trim);
    }

    private static void Trim()
    {
        try
        {
            MallocTrim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call, such as musl, gives back freed memory by itself.
            _canTrim = false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
