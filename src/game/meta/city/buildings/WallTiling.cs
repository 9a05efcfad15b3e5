/*
 * Turns a pattern of neighbours into a piece and a facing. WallScript takes the piece from ShapeOf
 * and the angle from WallAngle or HouseAngle, then writes the angle into the cell's record, from
 * where it comes back here at the next update.
 */
namespace Grumbleton.Meta;

public enum WallShape
{
    Lone,
    End,
    Straight,
    Corner,
    Tee,
    Cross,
}

/// <summary>The piece and the facing for each pattern of neighbours. A pattern's bits are north, east, south, west.</summary>
public static class WallTiling
{
    public const int alone = 0b0000;
    public const int north = 0b1000;
    public const int east = 0b0100;
    public const int south = 0b0010;
    public const int west = 0b0001;
    public const int northSouth = north | south;
    public const int eastWest = east | west;
    public const int northEast = north | east;
    public const int eastSouth = east | south;
    public const int southWest = south | west;
    public const int westNorth = west | north;
    public const int northEastSouth = northEast | south;
    public const int eastSouthWest = eastSouth | west;
    public const int southWestNorth = southWest | north;
    public const int westNorthEast = westNorth | east;
    public const int northEastSouthWest = northSouth | eastWest;

    /// <summary>
    /// Tee is what remains when patterns with no, one, two or four neighbours are taken, so a
    /// pattern must stay within 0 to 15.
    /// </summary>
    public static WallShape ShapeOf(int pattern) =>
        pattern switch
        {
            alone => WallShape.Lone,
            north or east or south or west => WallShape.End,
            northSouth or eastWest => WallShape.Straight,
            northEast or eastSouth or southWest or westNorth => WallShape.Corner,
            northEastSouthWest => WallShape.Cross,
            _ => WallShape.Tee,
        };

    /// <summary>
    /// A lone wall keeps its recorded angle and faces outwards if it has none. The last arm covers
    /// east-west, north-east, the tee open to the west and the cross.
    /// </summary>
    public static float WallAngle(int pattern, CitySlot slot) =>
        pattern switch
        {
            alone => slot.angle >= 0f ? slot.angle : Outwards(slot),
            north or northSouth or eastSouth or eastSouthWest => 90f,
            east or southWest or southWestNorth => 180f,
            south or westNorth or westNorthEast => 270f,
            west => 360f,
            _ => 0f,
        };

    /// <summary>Turns the door to an open side. A house keeps the facing that it was first given.</summary>
    public static float HouseAngle(int pattern, CitySlot slot) =>
        pattern switch
        {
            _ when slot.angle >= 0f => slot.angle,
            alone => (Outwards(slot) + 270f) % 360f,
            north or east or south or west => (WallAngle(pattern, slot) + 180f) % 360f,
            _ => WallAngle(pattern, slot),
        };

    /// <summary>
    /// Rounds to a quarter turn, and may be negative: an angle of 200 gives -110 / 90, rounded to
    /// -1, so -90. HouseAngle adds 270, which makes that 180.
    /// </summary>
    private static float Outwards(CitySlot slot) =>
        Maths.RoundToInt((90f - QvMath.GetAngle(slot.x, slot.z, upIsZero: false)) / 90f) * 90;
}
