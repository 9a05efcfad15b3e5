/*
 * Keeps a target's hit points and swaps its intact picture for the ruined one when they reach
 * zero.
 */
namespace Grumbleton.Meta;

/// <summary>A target of <see cref="RaidManagerProto"/>. Its node has a shape and the tag "Goal".</summary>
public sealed class RaidBuildingSlot : Component
{
    public int hp = 30;
    public Node fullHealthVisual = null!;
    public Node destroyedVisual = null!;
    public Node HitVfx = null!;

    public bool CanTarget => hp > 0;

    public void TakeDamage(int damage)
    {
        // Off and on again, since activating a node that is already active would change nothing.
        HitVfx.SetActive(false);
        HitVfx.SetActive(true);
        // Held at zero: 1 point less 3 damage gives 0, not -2.
        hp = Math.Max(0, hp - damage);
        if (CanTarget)
        {
            fullHealthVisual.CompleteTweens();
            fullHealthVisual.PunchScale(new(0.1f), 0.2f, vibrato: 3);
            return;
        }
        fullHealthVisual.SetActive(false);
        destroyedVisual.SetActive(true);
    }
}
