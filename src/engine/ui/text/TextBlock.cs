using System.Text;

namespace Grumbleton.Engine;

/// <summary>All that decides where a text's lines break and how large it is.</summary>
internal readonly record struct TextSettings(
    string Text,
    bool Plain,
    float Size,
    float MinSize,
    float Outline,
    float LineSpacing,
    bool Wrap,
    Vector2 Box
);

/// <param name="Width">As a part of the text size.</param>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text broken into lines at the largest size that fits its box.</summary>
internal sealed class TextBlock
{
    private const float ShrinkStep = 0.96f;
    private const float Tolerance = 0.01f;
    private const string NeverStartsALine = "、。，．！？：；）」』ー々ゃゅょっャュョッァィゥェォ!?.,:)";

    private bool _splitsAWord;

    public TextBlock(TextSettings settings)
    {
        Settings = settings;
        Symbols = Markup.Read(settings.Text, settings.Plain);
        SetAt(settings.Size);
        PreferredExtent = Extent;
        while ((Overflows || _splitsAWord) && Size > MathF.Max(1f, settings.MinSize))
            SetAt(MathF.Max(settings.MinSize, Size * ShrinkStep));
    }

    public TextSettings Settings { get; }
    public List<Symbol> Symbols { get; }
    public List<TextLine> Lines { get; } = [];

    /// <summary>The text size after shrinking.</summary>
    public float Size { get; private set; }

    /// <summary>The room that the lines take, with the outline at their ends.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>The room that they would take unshrunk.</summary>
    public Vector2 PreferredExtent { get; }

    public bool Overflows => Extent.X > Settings.Box.X + Tolerance || Extent.Y > Settings.Box.Y + Tolerance;

    private void SetAt(float size)
    {
        Size = size;
        Lines.Clear();
        _splitsAWord = false;
        var room = Settings.Wrap ? Settings.Box.X / size - 2f * Settings.Outline : float.PositiveInfinity;
        var widest = 0f;
        for (var start = 0; start < Symbols.Count; )
        {
            var next = NextLineStart(start, room);
            var end = next;
            while (end > start && Rune.IsWhiteSpace(Symbols[end - 1].Rune))
                end--;
            var width = 0f;
            for (var i = start; i < end; i++)
                width += Symbols[i].Advance;
            Lines.Add(new TextLine(start, end, width));
            widest = MathF.Max(widest, width);
            start = next;
        }
        Extent =
            size
            * new Vector2(widest + 2f * Settings.Outline, 1f + Math.Max(0, Lines.Count - 1) * Settings.LineSpacing);
    }

    private int NextLineStart(int start, float room)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < Symbols.Count; i++)
        {
            var rune = Symbols[i].Rune;
            if (rune.Value == '\n')
                return i + 1;
            width += Symbols[i].Advance;
            if (i == start || rune.Value == ' ')
                continue;
            if (MayBreakBetween(Symbols[i - 1].Rune, rune))
                lastBreak = i;
            if (width <= room + 1e-4f)
                continue;
            _splitsAWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return Symbols.Count;
    }

    private static bool MayBreakBetween(Rune before, Rune after) =>
        (before.Value is ' ' or '-' || IsUnspacedScript(before) || IsUnspacedScript(after))
        && !(after.IsBmp && NeverStartsALine.Contains((char)after.Value));

    // Chinese and Japanese have no spaces and break between any two characters.
    private static bool IsUnspacedScript(Rune rune) => rune.Value is >= 0x3000 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;
}
