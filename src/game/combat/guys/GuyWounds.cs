/*
 * Takes health from a guy and shows it in blood, effects and counts. Lose works in shares of
 * scaledMaxHealth, so 0.1 costs a tenth of it. Strike, Burn and TakeArrow choose between such a
 * loss and death through guy.Die. BleedForEachTenth compares his health with a falling threshold,
 * which StartFrom must set first.
 */
namespace Grumbleton.Combat;

/// <summary>How a guy loses health, bleeds and is counted when he dies. A share is a part of his full health.</summary>
internal sealed class GuyWounds(GuyController guy)
{
    private const float BossFireResistance = 100f;

    /// <summary>A boss bleeds when he falls below this, and it then drops by a tenth.</summary>
    private float _lastHealth;

    public void StartFrom(float health)
    {
        guy.Health = health;
        _lastHealth = guy.Health;
    }

    public void Lose(float share) => guy.Health -= share * guy.scaledMaxHealth;

    /// <summary>
    /// The share matters to a boss alone; anyone else dies whatever is passed.
    /// </summary>
    public void Strike(float bossShare)
    {
        if (guy.IsBoss)
            Lose(bossShare);
        else
            guy.Die(true);
    }

    public void Burn(float share)
    {
        if (!guy.InPlay)
            return;
        // A share of 0.5 costs a plain guy half his full health, but a boss only 0.005 of his.
        Lose(guy.IsBoss ? share / BossFireResistance : share);
        if (guy.Health > 0f)
            return;
        LeaveEffect("Powers/FireDeath");
        guy.Die(true);
    }

    public void TakeArrow()
    {
        if (QvGameGlobals.arrowsDeadly)
        {
            guy.Die(true);
            return;
        }
        Lose(QvGameGlobals.arrowStrength);
        if (QvGameGlobals.arrowSplat)
            Splat(guy.Node.Position);
        SoundManager.Instance.Dead(guy);
    }

    public void BleedForEachTenth()
    {
        if (guy.Health >= _lastHealth)
            return;
        var away = QvMath.RotateVector2d(Vector2.UnitX, Dice.Value * 360f) * Dice.Range(0.25f, 0.75f);
        Splat(guy.Node.Position + away.XYZ);
        // One splat a call, until the threshold has caught up. With a full health of 100 and a
        // drop from 100 to 75, he bleeds at thresholds 100, 90 and 80, then stops at 70.
        _lastHealth -= guy.scaledMaxHealth / 10f;
    }

    public void Splat(Vector3 position)
    {
        if (TemplateManager.instance.GetPooledInstance("BloodSplat") is not { } node)
            return;
        // Position and scale are both set anew, as a pooled node may still carry those of its last
        // use.
        node.SetActive(true);
        (node.Position, node.LocalScale) = (position, new(guy.isLargeKnight ? 2f : 1f));
        var splat = node.Require<BloodSplat>();
        splat.Splat(guy.IsGood ? AdminSettingsView.view.guyColor : AdminSettingsView.view.badGuyColor);
        LevelManager.instance.RegisterBloodSplat(splat.Node);
    }

    /// <summary>Spawns an effect where he stands, among the loose things that go with the level.</summary>
    public Node? LeaveEffect(string template)
    {
        var effect = TemplateManager.instance.GetNewInstance(template);
        // The position is set after the parent, so that the move to a new parent cannot shift it.
        // Without an instance both steps are skipped and the caller gets null.
        effect?.SetParent(WorldObject.instance.bushParentNode);
        effect?.Position = guy.Node.Position;
        return effect;
    }

    public void CountDeath()
    {
        var remote = QvGameManager.gameGlobalsRemoteTune;
        // His side counts as it is at this call: an enemy turned Good beforehand does not raise
        // badGuysKilled.
        if (!guy.IsGood)
            QvPlayerData.badGuysKilled++;
        if (guy.IsGood ? remote.goodGuyDeathHaptic : remote.badGuyDeathHaptic)
            HapticManager.instance.Vibrate(VibrationPreset.LightImpact);
        if (guy.IsGood && QvGameManager.isSurvival)
            DangerScreen.view.UpdateDanger();
    }
}
