namespace Grumbleton.Engine;

/// <summary>A note of a pattern. Its start and length are counted in steps.</summary>
internal readonly record struct Note(int Start, int Steps, float Hz, float Strength);

/// <summary>
/// A line of music, one word a step: a note (<c>C4</c>, <c>F#3</c>, <c>Bb5</c>), a chord (<c>C4+E4+G4</c>), a drum hit
/// (<c>x</c>, or <c>o</c> for a soft one), <c>-</c> to hold the last and <c>.</c> to rest. Bar lines are for the reader.
/// </summary>
internal sealed class NotePattern
{
    private const float ConcertPitch = 440f;
    private const float SoftHit = 0.45f;

    /// <summary>Each letter stands at its number of semitones above C.</summary>
    private const string Octave = "C D EF G A B";

    private readonly List<Note> _notes = [];

    /// <exception cref="FormatException">A word is none of the known ones.</exception>
    public NotePattern(string text)
    {
        int firstSounding = 0;
        foreach (string word in text.Split([' ', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "-")
            {
                for (int i = firstSounding; i < _notes.Count; i++)
                    _notes[i] = _notes[i] with { Steps = _notes[i].Steps + 1 };
            }
            else
            {
                firstSounding = _notes.Count;
                Strike(word);
            }
            Steps++;
        }
    }

    public IReadOnlyList<Note> Notes => _notes;

    public int Steps { get; }

    private void Strike(string word)
    {
        if (word is "x" or "o")
            _notes.Add(new Note(Steps, 1, ConcertPitch, word == "x" ? 1f : SoftHit));
        else if (word != ".")
            _notes.AddRange(word.Split('+').Select(name => new Note(Steps, 1, HzOf(name), 1f)));
    }

    private static float HzOf(string name)
    {
        if (name is not ([>= 'A' and <= 'G', >= '0' and <= '8'] or [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '8']))
            throw new FormatException($"'{name}' is not a note such as C4, F#3 or Bb5");

        int accidental = name[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        int aboveA4 = Octave.IndexOf(name[0]) + accidental + 12 * (name[^1] - '4') - Octave.IndexOf('A');
        return ConcertPitch * MathF.Pow(2f, aboveA4 / 12f);
    }
}
