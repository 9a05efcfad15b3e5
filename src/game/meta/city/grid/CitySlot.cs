namespace Grumbleton.Meta;

/// <summary>Saved as its number.</summary>
public enum BuildingType
{
    Woods,
    Locked,
    Grass,
    Field,
    House,
    Tower,
    Wall,
    Gate,
    Castle,
    Start,
}

/// <summary>What stands on one cell of the city. The fields are the save's members, in its order.</summary>
public sealed class CitySlot(int x, int z, BuildingType type = BuildingType.Woods)
{
    public const float NoAngle = -1f;

    public string key = FormattableString.Invariant($"{x}_{z}");
    public int x = x;
    public int z = z;

    /// <summary>Degrees about the vertical axis. Below zero, no facing has been chosen yet.</summary>
    public float angle = NoAngle;
    public BuildingType type = type;
    public int level = 1;
    public ThemeType theme;

    /// <summary>The state before a change, which has no use for the angle.</summary>
    public CitySlot(CitySlot other)
        : this(other.x, other.z, other.type) => (level, theme) = (other.level, other.theme);

    public bool selectable => type is not (BuildingType.Woods or BuildingType.Locked or BuildingType.Field);
    public bool canBuild => type is BuildingType.Woods or BuildingType.Grass or BuildingType.Field;
    public bool isBuilding => type is BuildingType.House || isWall;
    public bool isWall => type is BuildingType.Tower or BuildingType.Wall or BuildingType.Gate;
}
