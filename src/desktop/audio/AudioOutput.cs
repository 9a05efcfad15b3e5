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
        Raylib.InitAudioDevice();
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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => _renderer?.Render(new Span<float>(buffer, (int)frames));
}
