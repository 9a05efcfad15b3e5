/*
 * Sets an indicator's number at once but activates its node and plays the bounce only after the
 * given delay, so a hidden indicator appears together with its animation.
 */
namespace Grumbleton.Level;

/// <summary>Shows how much of one boost the run has gathered.</summary>
public sealed class SurvivalBoostScript : Component
{
    public Label label = null!;
    public Image icon = null!;

    [Runtime]
    public SurvivalBoost boost = new();
    public SurvivalBoostType type;
    public Animator animator = null!;

    public void Announce(int number, float delay)
    {
        label.text = ScreenText.Number(number);
        CallLater(Bounce, delay);
    }

    public void Bounce()
    {
        Node.SetActive(true);
        animator.Play("BigBounce");
    }
}
