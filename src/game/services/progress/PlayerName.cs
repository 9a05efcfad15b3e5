using System.Globalization;

namespace Grumbleton.Services;

/// <summary>What of a name is kept: 16 characters, each as a reader sees one, and none of more than 16 code units.</summary>
/// <remarks>A character may carry any number of accents, and the name is written again with every write of the store.</remarks>
internal static class PlayerName
{
    public const int MaxCharacters = 16;

    /// <summary>Room for the longest emoji that joins several into one, and for a letter with a few accents.</summary>
    public const int MaxUnitsPerCharacter = 16;

    public static string Bound(string name)
    {
        var kept = new System.Text.StringBuilder();
        var characters = StringInfo.GetTextElementEnumerator(name);
        for (int count = 0; count < MaxCharacters && characters.MoveNext(); count++)
        {
            int start = kept.Length;
            foreach (var rune in characters.GetTextElement().EnumerateRunes())
            {
                if (kept.Length - start + rune.Utf16SequenceLength > MaxUnitsPerCharacter)
                    break;
                kept.Append(rune.ToString());
            }
        }
        return kept.ToString();
    }
}
