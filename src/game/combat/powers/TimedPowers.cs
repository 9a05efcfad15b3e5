/*
 * Begin copies the battle's enemies and starts the chain of the chosen power; other powers start
 * nothing. Each step has Spend pick a random victim and take one attack from PowerManager's
 * budget, strikes, and lets Repeat schedule the same step after a random pause. A chain ends when
 * the attacks run out or nobody suitable is in view, and for ice and water also when too few
 * candidates remain.
 */
namespace Grumbleton.Combat;

/// <summary>Ice, lightning and water: chains of strikes on enemies in view, which run by themselves from a battle's start.</summary>
internal sealed class TimedPowers(PowerManager manager)
{
    private const float LightningBossShare = 0.05f;

    private readonly List<GuyController> _badGuys = [];
    /// <summary>
    /// Refilled by each Spend. Its count still includes the victim just chosen, which the tests in
    /// Freeze and Water rely on.
    /// </summary>
    private readonly List<GuyController> _candidates = [];

    public void Begin(PowerType power, IEnumerable<GuyController> enemies)
    {
        _badGuys.Clear();
        _badGuys.AddRange(enemies);
        if (power == PowerType.ice)
            Freeze();
        else if (power == PowerType.lightning)
            Lightning();
        else if (power == PowerType.water)
        {
            Rain();
            Water();
        }
    }

    /// <summary>Reaches every enemy of the level, but always spares the last.</summary>
    private void Freeze()
    {
        if (Spend(LevelManager.instance.badGuys, spareFrozen: true) is not { } victim)
            return;
        victim.Freeze();
        victim.DidFreeze();
        PowerManager.LeaveEffect("Powers/IceEffect", victim.Node.Position);
        // With 3 candidates, 2 are left after this victim and the chain goes on; with 2 it stops.
        if (_candidates.Count > 2)
            Repeat(Freeze, 0.1f, 0.2f);
    }

    private void Lightning()
    {
        if (Spend(_badGuys) is not { } victim)
            return;
        PowerManager.LeaveEffect("Powers/LightningEffect", victim.Node.Position);
        victim.Damage(LightningBossShare);
        // No count is tested here: the chain runs until the attacks are spent or a later Spend
        // finds no living enemy in view.
        Repeat(Lightning, 0.15f, 0.35f);
    }

    private void Rain()
    {
        // Nearest to the world's origin, since the length is that of the position itself. With no
        // enemy left, MinBy gives null and no cloud appears.
        if (_badGuys.Where(guy => guy != null).MinBy(guy => guy.Node.Position.Length()) is not { } nearest)
            return;
        var at = nearest.Node.Position;
        PowerManager.LeaveEffect("Powers/WaterEffect", at).Require<WaterScript>().Init(at.X, at.Y, at.Z);
    }

    private void Water()
    {
        if (Spend(_badGuys) is not { } victim)
            return;
        victim.Convert();
        if (_candidates.Count > 1)
            Repeat(Water, 0.1f, 0.15f);
    }

    /// <returns>The enemy on whom an attack was spent, or null when none is in view.</returns>
    private GuyController? Spend(List<GuyController> enemies, bool spareFrozen = false)
    {
        _candidates.Clear();
        foreach (var guy in enemies)
            if (!guy.IsDead && guy.IsVisible && !(spareFrozen && guy.isFrozen))
                _candidates.Add(guy);
        if (_candidates.Count == 0)
            return null;
        manager.attacks--;
        return _candidates[Dice.Range(0, _candidates.Count)];
    }

    private void Repeat(Action step, float soonest, float latest)
    {
        // The scheduled step outlives this call, which is why PowerManager.StartLevel cancels
        // pending calls.
        if (manager.attacks >= 1)
            manager.CallLater(step, Dice.Range(soonest, latest));
    }
}
