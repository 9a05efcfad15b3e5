using Grumbleton.Engine;
using Xunit.Abstractions;

namespace Grumbleton.Tests;

/// <summary>
/// Each sound as a player hears it: started during a frame, taken up by the output when the window draws, and drawn
/// from the mix in the device's slices. What is heard is written as a wave file beside its levels, to be listened to.
/// </summary>
public class MixTests(ITestOutputHelper output)
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "grumbleton-mix");

    public static TheoryData<string> Sounds =>
        [
            .. Directory
                .EnumerateFiles(Host.FindShippedContent(), "*.sound.yaml", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Host.FindShippedContent(), file)[..^".sound.yaml".Length])
                .Select(name => name.Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_is_heard_from_its_first_sample(string name)
    {
        using var game = TestGame.Empty();
        var (own, heard) = Hear(game, name);

        Directory.CreateDirectory(Folder);
        WaveFile.Write(Path.Combine(Folder, name.Replace('/', '-') + ".wav"), heard);
        var level = Level.Of(heard);
        output.WriteLine(
            $"{name}: peak {level.PeakDb:F1} dB, RMS {level.RmsDb:F1} dB, loudest {level.LoudestDb:F1} dB"
        );

        // A quiet mix passes the limiter untouched, so the first 20 ms are the recipe's own samples.
        int onset = Sound.SamplesIn(0.02f);
        for (int i = 0; i < onset; i++)
            Assert.True(
                MathF.Abs(heard[i] - own[i]) < 1e-4f,
                $"{name} is heard as {heard[i]:F4} at sample {i}, where it is {own[i]:F4}"
            );
    }

    [Fact]
    public void The_music_sits_under_the_effects()
    {
        string[] tunes = ["Music/Game", "Music/Menu", "Music/City", "Music/SurvivalGame", "Music/SurvivalMenu"];
        string[] effects = ["Sounds/Click", "Sounds/Coin", "Sounds/Popup", "Sounds/Damage", "Sounds/Spawn"];
        float loudestTune = tunes.Max(name => LevelOf(name).LoudestDb);
        foreach (string effect in effects)
        {
            float loudness = LevelOf(effect).LoudestDb;
            Assert.True(
                loudness > loudestTune + 3f,
                $"{effect} is at {loudness:F1} dB at its loudest, the loudest tune at {loudestTune:F1}"
            );
        }
    }

    private static Level LevelOf(string name)
    {
        using var game = TestGame.Empty();
        return Level.Of(Hear(game, name).Heard);
    }

    /// <summary>A tune is heard for one round of its loop, an effect until it has died away.</summary>
    private static (float[] Own, float[] Heard) Hear(TestGame game, string name)
    {
        var sound = Content.Load<Sound>(name);
        sound.Samples.Wait();
        var speaker = Node.Create("Speaker").Add<Speaker>();
        speaker.group = name.StartsWith("Music/", StringComparison.Ordinal) ? MixerGroup.Music : MixerGroup.Effects;
        speaker.loop = sound.IsLoop;

        var renderer = new MixRenderer();
        var heard = new float[Sound.SamplesIn(sound.Length)];
        int drawn = 0;
        const int Slice = Sound.SampleRate / 60;
        game.Stepped += () =>
        {
            renderer.Follow();
            int length = Math.Min(Slice, heard.Length - drawn);
            renderer.Render(heard.AsSpan(drawn, length));
            drawn += length;
        };

        if (speaker.loop)
            speaker.Play(sound);
        else
            speaker.PlayOnce(sound);
        game.StepUntil(() => drawn == heard.Length, maxFrames: heard.Length / Slice + 2);
        return (sound.Samples.Result, heard);
    }
}

/// <summary>
/// The loudest sample, the mean power, and the power of the loudest 50 ms, which is how loud a short sound seems; all
/// in decibels of full scale.
/// </summary>
public readonly record struct Level(float PeakDb, float RmsDb, float LoudestDb)
{
    public static Level Of(float[] samples)
    {
        int window = Math.Clamp(Sound.SamplesIn(0.05f), 1, Math.Max(1, samples.Length));
        var energy = new double[samples.Length + 1];
        for (int i = 0; i < samples.Length; i++)
            energy[i + 1] = energy[i] + (double)samples[i] * samples[i];
        double loudest = 0;
        for (int end = window; end <= samples.Length; end++)
            loudest = Math.Max(loudest, energy[end] - energy[end - window]);
        return new(
            Decibels(samples.Length == 0 ? 0 : samples.Max(MathF.Abs)),
            Decibels(Math.Sqrt(energy[^1] / Math.Max(1, samples.Length))),
            Decibels(Math.Sqrt(loudest / window))
        );
    }

    private static float Decibels(double amplitude) => 20f * (float)Math.Log10(Math.Max(amplitude, 1e-6));
}

/// <summary>16-bit mono at the game's sample rate.</summary>
public static class WaveFile
{
    public static void Write(string path, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Sound.SampleRate);
        writer.Write(Sound.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (float sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
