/*
 * Listens to both portals and shifts an entering guy by the distance between them. The set of guys
 * already carried is emptied whenever the component is enabled.
 */
namespace Grumbleton.Level;

/// <summary>Carries each good guy from either portal to the other, once.</summary>
public sealed class PortalSet : Component
{
    public Portal portalA = null!;
    public Portal portalB = null!;

    private readonly HashSet<GuyController> _guys = [];

    protected override void OnEnabled()
    {
        _guys.Clear();
        foreach (var portal in (Portal[])[portalA, portalB])
        {
            portal.PortalEntered -= Carry;
            portal.PortalEntered += Carry;
        }
    }

    private void Carry(Portal entry, GuyController guy)
    {
        // A guy lands on the exit's own trigger, which would send him straight back without this
        // check.
        if (!_guys.Add(guy))
            return;
        var exit = entry == portalA ? portalB : portalA;
        entry.PlayEffects();
        exit.PlayEffects();
        // Keeps his offset from the portal's centre and his height: from (0, 0) to (10, 4), a guy
        // at (0.5, 0) lands at (10.5, 4).
        guy.Node.Position += (exit.Position - entry.Position).WithZ(0f);
    }
}
