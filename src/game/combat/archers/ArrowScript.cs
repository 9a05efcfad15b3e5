// PENDING
namespace Grumbleton.Combat;

public sealed class ArrowScript : Component
{
    /// <summary>The side that it can hit.</summary>
    [Runtime]
    public GuyController.Faction faction;

    public void Init(GuyController targetGuy) => faction = targetGuy.GuyFaction;
}
