/*
 * Turns a good guy's contact with an enemy into a strike of the chosen power. Strike checks the
 * budget held by PowerManager, the cooldown and whether this guy still bears an effect, then
 * spawns the effect, restarts the cooldown and spends one attack. Fire and wind enter the guy in
 * _powerGuys, and their scripts have him released through PowerManager.PowerDone.
 */
namespace Grumbleton.Combat;

/// <summary>Earth, wind and fire: each is set off by a good guy who runs into an enemy.</summary>
internal sealed class ContactPowers(PowerManager manager)
{
    private const float BoulderSpeed = 5f;

    /// <summary>Those whose flame or whirlwind is still going.</summary>
    private readonly List<GuyController> _powerGuys = [];
    /// <summary>
    /// Time of the last strike by anyone: one guy's strike makes the whole crowd wait.
    /// </summary>
    private float _contactTime;

    public void Reset()
    {
        _powerGuys.Clear();
        _contactTime = 0f;
    }

    public void Release(GuyController guy) => _powerGuys.Remove(guy);

    public void Strike(PowerType power, GuyController goodGuy, GuyController badGuy)
    {
        float coolDown = power == PowerType.fire ? manager.fireCoolDown : manager.coolDownTime;
        if (manager.attacks == 0 || Clock.Time - _contactTime <= coolDown || _powerGuys.Contains(goodGuy))
            return;
        switch (power)
        {
            case PowerType.fire:
                _powerGuys.Add(goodGuy);
                Template.Spawn("Powers/FireEffect").Require<FireScript>().Init(goodGuy);
                break;
            case PowerType.wind:
                _powerGuys.Add(goodGuy);
                PowerManager
                    .LeaveEffect("Powers/WindEffect", goodGuy.Node.Position)
                    .Require<WindScript>()
                    .Init(goodGuy, badGuy);
                break;
            case PowerType.earth:
                RollBoulder(goodGuy.Node.Position, badGuy.Node.Position);
                break;
            // Powers that contact does not set off leave here, before the cooldown and the budget
            // are touched, so a collision costs ice or water no attack.
            default:
                return;
        }
        _contactTime = Clock.Time;
        manager.attacks--;
    }

    private static void RollBoulder(Vector3 from, Vector3 towards)
    {
        var boulder = PowerManager.LeaveEffect("Powers/EarthBoulder", (from + towards) / 2f);
        boulder.Require<BoulderScript>().Init();
        // The direction is normalized, so the distance between the two does not alter the speed.
        boulder.Require<Body>().Velocity = (towards - from).Normalized.XY * BoulderSpeed;
        PowerManager.LeaveEffect("Powers/EarthEffect", from);
    }
}
