/*
 * Gathers guys as they touch the trigger, then pairs them off each frame through Skirmish.
 * OnOverlap fills two sets that keep their members between frames, and UpdateTargets rebuilds its
 * lists of the living from them. Nobody gets a target while no archer in the set is alive or no
 * enemy is in bowshot.
 */
namespace Grumbleton.Combat;

/// <summary>Our archers who have crossed this trigger shoot at enemies within range, and enemies who enter it go for them.</summary>
public sealed class GoodArcherZone : Component
{
    [Runtime]
    public bool guyDidEnter;

    private readonly List<GuyController> _allBadGuys = [];
    private readonly List<GuyController> _aliveGoodGuys = [];
    private readonly List<GuyController> _aliveBadGuys = [];
    private readonly HashSet<GuyController> _zoneBadGuys = [];
    private readonly HashSet<GuyController> _zoneGoodGuys = [];

    public void UpdateTargets()
    {
        Skirmish.FindLiving(_zoneGoodGuys, _aliveGoodGuys);
        Skirmish.FindLiving(_zoneBadGuys, _aliveBadGuys);
        if (_aliveGoodGuys.Count == 0)
            return;
        // Archers may aim at any living enemy in range, whether or not he touched the trigger.
        Skirmish.FindInBowshot(LevelManager.instance.badGuys, Node, _allBadGuys);
        if (_allBadGuys.Count == 0)
            return;
        Skirmish.SendIdle(_aliveBadGuys, _aliveGoodGuys);
        Skirmish.SendIdle(_aliveGoodGuys, _allBadGuys);
    }

    protected override void OnEnabled() => GuyController.Leaving += Discharge;

    protected override void OnDisabled() => GuyController.Leaving -= Discharge;

    protected override void OnFrame() => UpdateTargets();

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase != ContactPhase.Began || GuyPoolManager.Instance.GetGuyForCollider(other) is not { } guy)
            return;
        if (guy.isArcher)
            _zoneGoodGuys.Add(guy);
        if (!guy.IsGood)
            _zoneBadGuys.Add(guy);
        // Once the flag is true, || skips PassCheckpoint, so later arrivals do not pass the
        // checkpoint again.
        guyDidEnter = guyDidEnter || Skirmish.PassCheckpoint(Node);
    }

    private void Discharge(GuyController guy) => _zoneGoodGuys.Remove(guy);
}
