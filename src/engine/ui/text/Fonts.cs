using System.Text;
using SkiaSharp;

namespace Grumbleton.Engine;

/// <summary>The game's typeface, and the system's for the scripts that it lacks.</summary>
[ProcessWide]
public static class Fonts
{
    /// <summary>Glyphs are measured and drawn at this size, unhinted, and scaled from there.</summary>
    internal const float Em = 100f;

    private static readonly SKFont Main = Prepare(
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "Fonts", "Roboto-Black.ttf"))
            ?? throw new FileNotFoundException("The game's font is missing: Fonts/Roboto-Black.ttf")
    );

    private static readonly List<SKFont> Fallbacks = [];
    private static readonly Dictionary<Rune, Glyph> Glyphs = [];
    private static readonly Dictionary<(SKFont, ushort), Glyph> GlyphsById = [];

    /// <summary>Whether some font on this machine has each of the text's characters.</summary>
    public static bool CanDraw(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && GlyphOf(rune).Id == 0)
                return false;
        return true;
    }

    internal static Glyph GlyphOf(Rune rune)
    {
        if (Glyphs.TryGetValue(rune, out var glyph))
            return glyph;
        var font = Main.ContainsGlyph(rune.Value) ? Main : FallbackFor(rune.Value) ?? Main;
        return Glyphs[rune] = GlyphById(font, font.GetGlyph(rune.Value));
    }

    /// <summary>A glyph that shaping chose, such as a ligature, which no single character stands for.</summary>
    internal static Glyph GlyphById(SKFont font, ushort id)
    {
        if (GlyphsById.TryGetValue((font, id), out var glyph))
            return glyph;
        return GlyphsById[(font, id)] = new Glyph(font, id, font.MeasureText([id]) / Em);
    }

    private static SKFont? FallbackFor(int character)
    {
        // A font already in use comes first, so that one sentence does not mix styles.
        foreach (var font in Fallbacks)
            if (font.ContainsGlyph(character))
                return font;
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character) is not { } typeface)
            return null;
        Fallbacks.Add(Prepare(typeface));
        return Fallbacks[^1];
    }

    private static SKFont Prepare(SKTypeface typeface) =>
        new(typeface, Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
}

/// <param name="Id">0 when no font has the character.</param>
/// <param name="Advance">As a part of the text size.</param>
internal sealed record Glyph(SKFont Font, ushort Id, float Advance)
{
    /// <summary>Made on first use, so that a run without a window never needs it.</summary>
    public SKPath Outline => field ??= Font.GetGlyphPath(Id) ?? new SKPath();

    /// <summary>A system font is usually far thinner than ours, and is thickened to match.</summary>
    public bool IsThin { get; } = Font.Typeface.FontWeight < (int)SKFontStyleWeight.SemiBold;
}
