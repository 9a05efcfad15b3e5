using System.Text;
using System.Text.RegularExpressions;

namespace Grumbleton.Engine;

/// <summary>A character or an inline icon.</summary>
/// <param name="Color">Set inside a colour tag.</param>
internal readonly record struct Symbol(Rune Rune, Sprite? Icon, Color? Color)
{
    /// <summary>As a part of the text size.</summary>
    public const float IconHeight = 1.15f;

    public float IconWidth => Icon is null ? 0f : IconHeight * Icon.Size.X / Icon.Size.Y;

    /// <summary>The character's glyphs as the font sets them among its neighbours.</summary>
    public ShapedCharacter? Shaped { get; init; }

    /// <summary>As a part of the text size. An icon keeps clear of its neighbours' outlines.</summary>
    public float Advance =>
        Icon is not null ? IconWidth + 0.24f
        : Rune.Value == '\n' ? 0f
        : Shaped?.Advance ?? Fonts.GlyphOf(Rune).Advance;
}

/// <summary>Reads the tags in a label's text. Anything else in angle brackets is ordinary text.</summary>
[ProcessWide]
internal static partial class Markup
{
    private const string IconFolder = "UI/Icons/";

    /// <summary>Stands for an icon when lines are broken.</summary>
    private static readonly Rune IconRune = new(0xFFFC);

    [GeneratedRegex("""<sprite name="?(?<icon>[\w-]+)"?>|<color=#(?<rgb>[0-9A-Fa-f]{6})>|</color>""")]
    private static partial Regex Tag { get; }

    public static string Strip(string text) => Tag.Replace(text, "");

    public static List<Symbol> Read(string text, bool plain)
    {
        List<Symbol> symbols = new(text.Length);
        Color? color = null;
        var read = 0;
        for (var tag = plain ? Match.Empty : Tag.Match(text); tag.Success; tag = tag.NextMatch())
        {
            Add(symbols, text.AsSpan(read..tag.Index), color);
            read = tag.Index + tag.Length;
            if (tag.Groups["icon"] is { Success: true } icon)
                symbols.Add(new Symbol(IconRune, LoadIcon(icon.Value), null));
            else
                color =
                    tag.Groups["rgb"] is { Success: true } rgb && Color.TryParse(rgb.Value, out var tint) ? tint : null;
        }
        Add(symbols, text.AsSpan(read), color);
        Shaper.Shape(symbols);
        return symbols;
    }

    private static void Add(List<Symbol> symbols, ReadOnlySpan<char> text, Color? color)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                symbols.Add(new Symbol(rune, null, color));
    }

    private static Sprite? LoadIcon(string name)
    {
        try
        {
            return Content.Load<Sprite>(IconFolder + name);
        }
        catch (ContentException failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }
}
