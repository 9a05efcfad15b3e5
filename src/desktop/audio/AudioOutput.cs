using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Grumbleton.Engine.Sound;

namespace Grumbleton.Desktop;

/// <summary>Feeds the engine's mix to the sound device. Without a device it does nothing, and the game runs silent.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const uint BitsPerSample = 32;

    // Static, because the device's callback is handed no context of ours.
    private static MixRenderer? _renderer;

    private readonly AudioStream _stream;

    public AudioOutput()
    {
        OpenDeviceQuietly();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device was found, so the game is silent.");
            return;
        }

        _renderer = new MixRenderer();
        _stream = Raylib.LoadAudioStream(Sound.SampleRate, BitsPerSample, channels: 1);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Call it after each frame of the game.</summary>
    public void Update() => _renderer?.Follow();

    public void Dispose()
    {
        if (_renderer == null)
            return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _renderer = null;
    }

    /// <summary>Linux's sound system writes each failed probe for a missing card to the terminal; the log says it once.</summary>
    private static void OpenDeviceQuietly()
    {
        nint alsa = 0;
        nint setHandler = 0;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out alsa))
            NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out setHandler);
        var setErrorHandler = (delegate* unmanaged[Cdecl]<
            delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>,
            int>)setHandler;

        if (setErrorHandler != null)
            setErrorHandler(&IgnoreSoundSystemError);
        Raylib.InitAudioDevice();
        // A null handler puts back the library's own, which prints whatever goes wrong later.
        if (setErrorHandler != null)
            setErrorHandler(null);
        if (alsa != 0)
            NativeLibrary.Free(alsa);
    }

    /// <summary>The handler is variadic in C: the format's arguments follow these, and nothing reads them.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreSoundSystemError(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => _renderer?.Render(new Span<float>(buffer, (int)frames));
}
