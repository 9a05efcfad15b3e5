/*
 * Runs one attack move at a time: Attack raises a flag, triggers a random clip from the theme's
 * list and pushes through the wearer, and AttackDone or Init lowers the flag.
 */
namespace Grumbleton.Combat;

/// <summary>The attack moves of a boss's or a knight's body. Each move pushes once, however many he touches.</summary>
public sealed class CuteBossScript : Component
{
    private const string Slash = "Slash";
    private const string Crouch = "SlashCrouch";
    private const string Jump = "SlashJump";
    private const string Spin = "Slash360";

    public Animator? cuteAnimator;

    [Runtime]
    public bool attacking;

    /// <summary>
    /// Bodies are pooled apart from guys, so GuyPoolManager.GetAppearance sets this at each
    /// fitting, and Attack needs it set.
    /// </summary>
    [Runtime]
    public GuyController guy = null!;

    /// <summary>
    /// A theme without a row of its own gets the plain slash, so the list is never empty.
    /// </summary>
    public static string GetAttackAnim()
    {
        ReadOnlySpan<string> moves = ThemeManager.theme switch
        {
            ThemeType.Basic => [Slash, Crouch],
            ThemeType.Desert => [Slash, Jump, Crouch],
            ThemeType.Viking => [Slash, Jump, Crouch, Spin],
            ThemeType.Snowy => [Slash, Spin, Jump],
            ThemeType.Plastic => [Slash, Crouch, Spin],
            _ => [Slash],
        };
        return moves[Dice.Range(0, moves.Length)];
    }

    public void Init() => attacking = false;

    public void Attack()
    {
        if (attacking)
            return;
        attacking = true;
        cuteAnimator?.SetTrigger(GetAttackAnim());
        guy.PlayCombatEffect();
        guy.Push();
    }

    /// <summary>Every move's clip ends by calling this.</summary>
    public void AttackDone() => attacking = false;

    internal void SetSpeed(float speed) => cuteAnimator?.SetFloat("Speed", speed);

    /// <summary>
    /// AppearanceScript.Restore passes true as a body leaves its pool, so one stopped for its last
    /// wearer moves again.
    /// </summary>
    internal void SetAnimated(bool animated)
    {
        Enabled = animated;
        cuteAnimator?.Enabled = animated;
    }

    protected override void OnStart() => cuteAnimator?.JumpTo(Dice.Value);
}
