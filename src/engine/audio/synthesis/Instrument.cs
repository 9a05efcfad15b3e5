namespace Grumbleton.Engine;

/// <summary>The tones that sound together for each note of a <see cref="Track"/>.</summary>
[AssetFile(".instrument.yaml")]
public sealed class Instrument : Asset
{
    public Tone[] tones = [];

    protected override void OnLoaded() => Tone.Check(tones);

    internal float End(float noteSeconds) => tones.Max(tone => tone.End(noteSeconds));

    internal float[] Render(float hz, float noteSeconds)
    {
        var samples = new float[Sound.SamplesIn(End(noteSeconds))];
        foreach (Tone tone in tones)
            ToneRenderer.Add(tone, hz, noteSeconds, samples);
        return samples;
    }
}
