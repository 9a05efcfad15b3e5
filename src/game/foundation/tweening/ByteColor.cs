namespace Grumbleton.Foundation;

/// <summary>A colour of four channels from 0 to 255.</summary>
public readonly record struct ByteColor(byte R, byte G, byte B, byte A)
{
    /// <summary>The fraction is not clamped, but a channel that overshoots stops at its limit.</summary>
    public static ByteColor Blend(ByteColor from, ByteColor to, float t) =>
        new(Blend(from.R, to.R, t), Blend(from.G, to.G, t), Blend(from.B, to.B, t), Blend(from.A, to.A, t));

    private static byte Blend(byte from, byte to, float t) => byte.CreateSaturating(from + (to - from) * t);
}
