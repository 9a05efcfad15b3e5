/*
 * Mixes each tone and each note of each track into one buffer of the sound's length, then scales
 * the sum to the wanted peak. Scaling comes last, because the loudest sample is known only once
 * every layer is in.
 */
namespace Grumbleton.Engine;

/// <summary>Renders a sound's recipe. It reads nothing but the recipe, so it can run on any thread.</summary>
internal static class Synthesiser
{
    public static float[] Render(Sound sound)
    {
        var samples = new float[Sound.SamplesIn(sound.Length)];
        foreach (Tone tone in sound.tones)
        {
            // Rendered at its full length first: the renderer cuts a tone off at the end of its
            // buffer, and the tail would be lost instead of wrapped.
            var rendered = new float[Sound.SamplesIn(tone.End(0f))];
            ToneRenderer.Add(tone, 0f, 0f, rendered);
            Lay(rendered, 0, 1f, samples);
        }
        foreach (Track track in sound.tracks)
            AddTrack(sound, track, samples);
        Normalise(samples, sound.peak);
        return samples;
    }

    private static void AddTrack(Sound sound, Track track, float[] samples)
    {
        float stepSeconds = track.step * sound.BeatSeconds;
        int echoGap = Sound.SamplesIn(track.echoBeats * sound.BeatSeconds);
        int echoes = track.echo > 0f ? Track.Echoes : 0;
        // With 16 loop beats and a step of 0.5 there are 32 steps, so a 12-step pattern is laid at
        // 0, 12 and 24, and its last four steps wrap onto the start.
        int steps = sound.IsLoop ? (int)MathF.Round(sound.loopBeats / track.step) : track.Pattern.Steps;

        // A tune uses few distinct notes many times over.
        var rendered = new Dictionary<(float Hz, int Steps), float[]>();
        for (int offset = 0; offset < steps; offset += track.Pattern.Steps)
        {
            foreach (Note note in track.Pattern.Notes)
            {
                if (!rendered.TryGetValue((note.Hz, note.Steps), out float[]? wave))
                    rendered[(note.Hz, note.Steps)] = wave = track.instrument.Render(note.Hz, note.Steps * stepSeconds);

                // Worked out from the step count each time, so that rounding to whole samples does
                // not add up along the tune.
                int start = Sound.SamplesIn((offset + note.Start) * stepSeconds);
                // Pass 0 is the note itself, as any level to the power 0 is 1. An echo of 0.5 then
                // gives 0.5, 0.25 and 0.125.
                for (int echo = 0; echo <= echoes; echo++)
                    Lay(
                        wave,
                        start + echo * echoGap,
                        track.volume * note.Strength * MathF.Pow(track.echo, echo),
                        samples
                    );
            }
        }
    }

    /// <summary>What rings on past the end is laid over the start, which is why a loop has no seam.</summary>
    private static void Lay(float[] wave, int start, float gain, float[] samples)
    {
        int at = start % samples.Length;
        foreach (float value in wave)
        {
            samples[at] += value * gain;
            if (++at == samples.Length)
                at = 0;
        }
    }

    private static void Normalise(float[] samples, float peak)
    {
        float loudest = samples.Max(MathF.Abs);
        // Silence has no level to scale from, and dividing by 0 would fill the buffer with NaN.
        if (loudest == 0f)
            return;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= peak / loudest;
    }
}
