using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Grumbleton.Engine;

/// <summary>A glyph as shaping placed it, relative to where its character stands. In parts of the text size.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Offset);

/// <summary>
/// Sets a text's characters as the font means them to stand: kerned, joined where it has a ligature, with its marks in
/// place. Each stretch in one font is shaped as a whole, so pairs such as "AV" or "Te" close up.
/// </summary>
[ProcessWide]
internal static class Shaper
{
    private static readonly Dictionary<SKTypeface, (Font Font, float UnitsPerEm)> Faces = [];

    /// <summary>Gives each character its glyphs and advance. A character that a ligature took into another's is left empty.</summary>
    public static void Shape(List<Symbol> symbols)
    {
        for (var start = 0; start < symbols.Count; )
        {
            if (!IsShaped(symbols[start]))
            {
                start++;
                continue;
            }
            var font = Fonts.GlyphOf(symbols[start].Rune).Font;
            var end = start + 1;
            while (end < symbols.Count && IsShaped(symbols[end]) && Fonts.GlyphOf(symbols[end].Rune).Font == font)
                end++;
            ShapeRun(symbols, start, end, font);
            start = end;
        }
    }

    private static bool IsShaped(Symbol symbol) => symbol.Icon is null && symbol.Rune.Value != '\n';

    private static void ShapeRun(List<Symbol> symbols, int start, int end, SKFont font)
    {
        var (face, unitsPerEm) = FaceOf(font.Typeface);
        using var buffer = new Buffer();
        var codepoints = new uint[end - start];
        for (var i = start; i < end; i++)
            codepoints[i - start] = (uint)symbols[i].Rune.Value;
        // Each character is its own cluster, numbered by its place in the run.
        buffer.AddCodepoints(codepoints);
        buffer.GuessSegmentProperties();
        face.Shape(buffer);

        var glyphs = new List<PlacedGlyph>[end - start];
        var advances = new float[end - start];
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var g = 0; g < infos.Length; g++)
        {
            var cluster = (int)infos[g].Cluster;
            var offset = new Vector2(advances[cluster] + positions[g].XOffset, -positions[g].YOffset) / unitsPerEm;
            (glyphs[cluster] ??= []).Add(new PlacedGlyph(Fonts.GlyphById(font, (ushort)infos[g].Codepoint), offset));
            advances[cluster] += positions[g].XAdvance;
        }
        for (var i = start; i < end; i++)
            symbols[i] = symbols[i] with
            {
                Shaped = new ShapedCharacter(glyphs[i - start]?.ToArray() ?? [], advances[i - start] / unitsPerEm),
            };
    }

    private static (Font, float) FaceOf(SKTypeface typeface)
    {
        if (Faces.TryGetValue(typeface, out var known))
            return known;
        using var stream = typeface.OpenStream(out var index);
        var data = SKData.Create(stream);
        var blob = new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly, data.Dispose);
        using var face = new Face(blob, index);
        var font = new Font(face);
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        return Faces[typeface] = (font, face.UnitsPerEm);
    }
}

/// <param name="Advance">As a part of the text size.</param>
internal sealed record ShapedCharacter(PlacedGlyph[] Glyphs, float Advance);
