/*
 * Freezes and thaws a guy through two flags on him and one deadline. Freeze stops his animation,
 * locks his body through GuyMotor and hangs an effect on him; TakeHold then clears willFreeze and
 * settles how long the ice lasts. Clear undoes it all, and Thaw adds a parting effect for a boss.
 */
namespace Grumbleton.Combat;

/// <summary>Locks a guy in a block of ice, in which he can be hurt but hurts nobody.</summary>
internal sealed class GuyIce(GuyController guy)
{
    private const float LongestFreeze = 8f;

    private Node? _freezeFX;
    private float _unfreezeTime;

    public void Freeze()
    {
        guy.isFrozen = guy.willFreeze = true;
        _unfreezeTime = Clock.Time + LongestFreeze;
        ApplyState();

        // Without this, freezing him twice would lose the only reference to the first effect.
        RemoveEffect();
        _freezeFX = TemplateManager.instance.GetPooledInstance("FreezeFXParent");
        if (_freezeFX == null)
            return;
        _freezeFX.SetParent(guy.Node, keepWorldPose: false);
        (_freezeFX.LocalPosition, _freezeFX.LocalScale) = (Vector3.Zero, Vector3.One);
        _freezeFX.SetActive(true);
    }

    public void TakeHold()
    {
        guy.willFreeze = false;
        // For a boss the eight-second deadline from Freeze still stands beside this call.
        if (guy.IsBoss)
            guy.CallLater(guy.UnFreeze, QvGameGlobals.unfreezeTime);
        else
            _unfreezeTime = Clock.Time + Dice.Range(4f, 9f);
    }

    public void ThawWhenDue()
    {
        if (Clock.Time > _unfreezeTime)
            Thaw();
    }

    public void Thaw()
    {
        Clear();
        // Kept in the same field, so the next Freeze or Clear removes it.
        if (guy.IsBoss)
            _freezeFX = guy.Wounds.LeaveEffect("FreezeExplode");
    }

    public void Clear()
    {
        guy.isFrozen = guy.willFreeze = false;
        ApplyState();
        RemoveEffect();
    }

    private void ApplyState()
    {
        guy.Animator.Enabled = !guy.isFrozen;
        guy.cuteBoss?.SetAnimated(!guy.isFrozen);
        guy.Motor.RefreshLock();
    }

    private void RemoveEffect()
    {
        if (_freezeFX != null)
            _freezeFX.Destroy();
        _freezeFX = null;
    }
}
