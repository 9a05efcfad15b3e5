namespace Grumbleton.Engine;

/// <summary>One instrument's part in a tune. In a loop, a part shorter than the loop repeats to fill it.</summary>
[Authored]
public sealed class Track
{
    internal const int Echoes = 3;

    public Instrument instrument = null!;

    /// <summary>The words of a <see cref="NotePattern"/>.</summary>
    public string notes = "";

    /// <summary>Beats a word: 0.5 for quavers, 0.25 for semiquavers.</summary>
    public float step = 0.5f;
    public float volume = 1f;

    /// <summary>The level of each echo against the one before it.</summary>
    public float echo;
    public float echoBeats = 0.75f;

    private NotePattern? _pattern;

    internal NotePattern Pattern => _pattern ??= new NotePattern(notes);

    /// <summary>Seconds until the last note and its echoes have died away, when the part is played once.</summary>
    internal float End(float beatSeconds)
    {
        float stepSeconds = step * beatSeconds;
        float end = 0f;
        foreach (Note note in Pattern.Notes)
            end = MathF.Max(end, note.Start * stepSeconds + instrument.End(note.Steps * stepSeconds));
        return echo > 0f ? end + Echoes * echoBeats * beatSeconds : end;
    }
}
