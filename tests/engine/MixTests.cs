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
        output.WriteLine($"{name}: peak {level.PeakDb:F1} dB, RMS {level.RmsDb:F1} dB");

        // A quiet mix passes the limiter untouched, so the first 20 ms are the recipe's own samples.
        int onset = Sound.SamplesIn(0.02f);
        for (int i = 0; i < onset; i++)
            Assert.True(
                MathF.Abs(heard[i] - own[i]) < 1e-4f,
                $"{name} is heard as {heard[i]:F4} at sample {i}, where it is {own[i]:F4}"
            );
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

/// <summary>The loudest sample and the mean power, in decibels of full scale.</summary>
public readonly record struct Level(float PeakDb, float RmsDb)
{
    public static Level Of(float[] samples)
    {
        double power = samples.Sum(sample => (double)sample * sample) / Math.Max(1, samples.Length);
        return new(Decibels(samples.Max(MathF.Abs)), Decibels((float)Math.Sqrt(power)));
    }

    private static float Decibels(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-6f));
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
