// PENDING
namespace Grumbleton.Combat;

public sealed class MidBattleZone : Component
{
    public void RemovedGuy(GuyController guy) { }
}
