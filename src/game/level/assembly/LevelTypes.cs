namespace Grumbleton.Level;

// The names of these values are parts of template paths.

public enum StartType
{
    InitialSection1,
    InitialSection20,
    InitialSection5,
    i2x2,
}

public enum EndtType
{
    FinalBattleZone,
    FinalBattleZoneNoMulti,
    FinalBattleZoneWalls,
    FinalBattleZoneClimbStairs,
    FinalBattleZoneClimbWall,
}

public enum GoodGuyType
{
    GoodGuy,
    LargeKnight,
    GoodArcher,
}
