namespace Grumbleton.Combat;

/// <summary>The store keeps these by number.</summary>
public enum PowerType
{
    none,
    earth,
    wind,
    fire,
    ice,
    lightning,
    water,
    magnet,
}
