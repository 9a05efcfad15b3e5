namespace Grumbleton.Combat;

/// <summary>
/// What a guy does about what he touches. Both guys of a pair hear of a collision, so only the enemy acts on it, and
/// he applies both sides' reactions.
/// </summary>
internal sealed class GuyContacts(GuyController guy)
{
    private const int MostPushed = 64;
    private const float BoulderBossShare = 0.1f;

    private static readonly List<Shape> _results = new(MostPushed);

    private bool _isDoingAoe;

    public void FindArea() => _isDoingAoe = guy.Node.Components.OfType<Shape>().Any(shape => shape.IsTrigger);

    /// <summary>A collision begins.</summary>
    public void Bump(in Contact contact)
    {
        var other = contact.Other.Node;
        if (other.Tag == "Obstacle")
        {
            // A standing enemy has no speed to measure against.
            float headOn = -Vector2.Dot(contact.Normal, guy.Animator.Velocity) / MathF.Max(guy._maxSpeed, 1f);
            SoundManager.Instance.Bounce(guy, 0.2f * headOn);
        }
        else if (other.Tag == "Arrow" && other.Get<ArrowScript>()?.faction == guy.GuyFaction)
            guy.Wounds.TakeArrow();

        if (guy.IsGood || !guy.InPlay)
            return;
        if (other.Tag == "Boulder")
            guy.Damage(BoulderBossShare);
        else if (other.Get<GuyController>() is { } met)
        {
            if (met.IsGood)
            {
                PowerManager.Instance.EnemyContact(met, guy);
                Meet(met, guy);
            }
            Meet(guy, met);
        }
    }

    /// <summary>A collision lasts, once for each physics step.</summary>
    public void Press(Shape other)
    {
        if (GuyPoolManager.Instance.GetGuyForCollider(other) is not { IsGood: true } foe)
            return;
        Melee(foe, guy);
        Melee(guy, foe);
    }

    /// <summary>He enters a trigger.</summary>
    public void Enter(Shape trigger)
    {
        if (trigger.Node.Tag == "Hole" && !guy.InHole)
            guy.Fall.Into(trigger.Node.GetInParent<HoleScript>()!);
        else if (trigger.Node.Tag == "Goal" && guy.IsGood)
            SoundManager.Instance.Win(guy);
    }

    /// <summary>An overlap lasts, once for each physics step. It matters only in a boss's area.</summary>
    public void Surround(Shape other)
    {
        if (!_isDoingAoe || other.Node.Get<GuyController>() is not { } inside)
            return;
        FightInArea(inside, guy);
        FightInArea(guy, inside);
    }

    /// <summary>Throws back about half of the other side within reach, and breaks the charge of them all.</summary>
    public void PushArea()
    {
        var centre = guy.Node.Position;
        var foes = LayerSet.Of(guy.IsGood ? LayerNumber.BadGuy : LayerNumber.Guy);
        Physics.Overlap(centre.XY, guy.bossRadius, foes, _results);
        for (int i = 0; i < Math.Min(_results.Count, MostPushed); i++)
        {
            var node = _results[i].Node;
            var away = node.Position - centre;
            if (node != guy.Node && node.Get<Body>() is { } body && Dice.Value > 0.5f && away != Vector3.Zero)
                body.AddImpulse(away.Normalized.XY * (guy._explosionForce * 3f / away.Length()));
            if (node.Get<GuyController>() is { state: GuyState.RunningToTargetGuy } charger)
                charger.Movement.Disengage();
        }
    }

    private static void Meet(GuyController self, GuyController other)
    {
        // A power may have killed either of them on contact.
        if (!self.InPlay || !other.InPlay)
            return;
        if (self.state == GuyState.Running)
        {
            if (other.GuyFaction == self.GuyFaction || other.state == GuyState.Climbing)
                return;
            self.SetTargetGuy(other);
        }
        if (self.state == GuyState.RunningToTargetGuy)
            Shove(self, other);
    }

    private static void Melee(GuyController self, GuyController foe)
    {
        if (self.willFreeze)
            return;
        if (!foe.isFrozen)
        {
            self.Health -= Clock.PhysicsStep * foe.attack;
            if (self.IsBoss)
            {
                if (!self.isFrozen)
                    TakeBossDamage(foe);
                self.Wounds.BleedForEachTenth();
            }
            ShowAttack(self);
        }
        if (self.state != GuyState.Running)
            return;
        self.SetTargetGuy(foe);
        Shove(self, foe);
    }

    private static void FightInArea(GuyController self, GuyController other)
    {
        if (self.willFreeze || self.GuyFaction == other.GuyFaction)
            return;
        if (other.IsBoss)
        {
            TakeBossDamage(other);
            if (!other.isFrozen)
                TakeBossDamage(self);
        }
        ShowAttack(self);
    }

    /// <summary>It goes by the victim's own attack, so a boss fight lasts as long at every upgrade level.</summary>
    private static void TakeBossDamage(GuyController victim) =>
        victim.Health -= Clock.PhysicsStep * victim.attack * QvGameGlobals.bossDamage;

    private static void ShowAttack(GuyController self)
    {
        if (self.cuteBoss != null)
            self.cuteBoss.Attack();
        else
            self.PlayCombatEffect();
    }

    private static void Shove(GuyController self, GuyController other) =>
        other.Rigidbody.AddImpulse((other.Node.Position - self.Node.Position).XY.Normalized * self._explosionForce);
}
