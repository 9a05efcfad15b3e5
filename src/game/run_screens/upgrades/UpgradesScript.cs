/*
 * Shows one upgrade piece at a time: each Setup method turns a level into a model index and a
 * material tier, keeps both for readers, and has Display hide the rest of both lists.
 */
namespace Grumbleton.RunScreens;

/// <summary>Displays the one weapon or piece of armour that an upgrade level brings.</summary>
public sealed class UpgradesScript : Component
{
    private const int Tiers = 5;
    private const int PiecesPerSet = 3;
    private const int FirstLevelOfSecondSet = 16;

    /// <summary>One for each tier.</summary>
    public List<Material> materials = [];

    /// <summary>Two sets of three.</summary>
    public List<MeshView> armors = [];
    public List<MeshView> weapons = [];

    public int armorLevel { get; private set; }
    public int armorIndex { get; private set; }
    public int weaponIndex { get; private set; }
    public int weaponLevel { get; private set; }

    /// <summary>
    /// Five tiers pass before the weapon changes: level 7 gives weapon 1, tier 2.
    /// </summary>
    public void SetupAttack(int attackLevel)
    {
        (weaponIndex, weaponLevel) = Math.DivRem(attackLevel, Tiers);
        Display(weapons[weaponIndex], weaponLevel);
    }

    /// <summary>
    /// Here the piece changes at every level and the tier at every third: level 17 gives armour 5,
    /// tier 0.
    /// </summary>
    public void SetupDefense(int defenseLevel)
    {
        armorLevel = defenseLevel / PiecesPerSet % Tiers;
        armorIndex = defenseLevel % PiecesPerSet + (defenseLevel < FirstLevelOfSecondSet ? 0 : PiecesPerSet);
        Display(armors[armorIndex], armorLevel);
    }

    private void Display(MeshView item, int tier)
    {
        foreach (var other in weapons.Concat(armors))
            other.Enabled = other == item;
        item.material = materials[tier];
    }
}
