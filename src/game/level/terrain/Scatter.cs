namespace Grumbleton.Level;

/// <summary>Chance that belongs to a place, so that plants stay put and draw on no random stream.</summary>
internal static class Scatter
{
    /// <summary>In [0, 1). Each channel gives another number for the same place.</summary>
    public static float At(Vector2 place, int channel)
    {
        uint hash = (uint)(Maths.RoundToInt(place.X * 100f) * 73856093 ^ Maths.RoundToInt(place.Y * 100f) * 19349663);
        hash += (uint)channel * 0x9E3779B9;
        hash = (hash ^ (hash >> 16)) * 0x7FEB352D;
        hash = (hash ^ (hash >> 15)) * 0x846CA68B;
        return (hash >> 8) / (float)(1 << 24);
    }
}
