namespace Grumbleton.Engine;

/// <summary>
/// An effect or a piece of music, as a recipe. It is synthesised the first time it has to be heard and then kept,
/// so a game without a sound device never pays for it.
/// </summary>
[AssetFile(".sound.yaml")]
public sealed class Sound : Asset
{
    public const int SampleRate = 44100;

    /// <summary>The level of the loudest sample, from 0 to 1. The tones' and tracks' volumes only set the balance.</summary>
    public float peak = 0.4f;

    /// <summary>Tones that sound once. Each needs its own <c>hold</c>.</summary>
    public Tone[] tones = [];

    public Track[] tracks = [];

    /// <summary>Beats a minute.</summary>
    public float tempo = 120f;

    /// <summary>The length of a sound made to be looped. At 0 the sound lasts until it has died away.</summary>
    public float loopBeats;

    private float? _length;
    private Task<float[]>? _synthesis;

    /// <summary>Seconds at pitch 1, known without synthesis.</summary>
    public float Length => _length ??= IsLoop ? loopBeats * BeatSeconds : LastEnd();

    /// <summary>Mono samples at <see cref="SampleRate"/>. Asking for them starts the work, off the frame's path.</summary>
    public Task<float[]> Samples => _synthesis ??= Synthesise();

    internal bool IsLoop => loopBeats > 0f;

    internal float BeatSeconds => 60f / tempo;

    internal static int SamplesIn(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    protected override void OnLoaded()
    {
        if (tones.Length + tracks.Length == 0 || tempo <= 0f || peak is <= 0f or > 1f)
            throw new FormatException("a sound needs tones or tracks, a tempo above 0 and a peak of at most 1");
        Tone.Check(tones);
        if (tracks.Any(track => track.step <= 0f || track.Pattern.Steps == 0))
            throw new FormatException("tracks: each needs notes and a step above 0");
    }

    private float LastEnd() =>
        tones.Select(tone => tone.End(0f)).Concat(tracks.Select(track => track.End(BeatSeconds))).Max();

    private Task<float[]> Synthesise() => Task.Run(() => Synthesiser.Render(this));
}
