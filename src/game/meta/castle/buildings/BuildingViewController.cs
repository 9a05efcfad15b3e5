/*
 * The BuildingController raises events, and each handler here answers one of them by tweening the
 * scale of root, restarting an effect node or playing feedback, except that a fall swaps the
 * intact visual for the ruin. Handlers are attached in OnWake and detached in OnDestroyed, so an
 * event added to one list belongs in the other.
 */
namespace Grumbleton.Meta;

/// <summary>Answers what happens to a building with a jolt, an effect and a sound.</summary>
public sealed class BuildingViewController : Component
{
    private const float PunchSeconds = 0.2f;

    public BuildingController controller = null!;
    public Node root = null!;
    public Node fullHealthVisual = null!;
    public Node destroyedVisual = null!;
    public Node hitVfx = null!;
    public Node upgradeVfx = null!;
    public Node buildVfx = null!;
    public FeedbackData buildFeedback = null!;
    public FeedbackData upgradeFeedback = null!;
    public FeedbackData destroyedFeedback = null!;
    public FeedbackData damagedFeedback = null!;
    public float upgradePunch;
    public float collectPunch;
    public float damagePunch;

    protected override void OnWake()
    {
        controller.OnBuild += ShowBuild;
        controller.OnDamaged += ShowDamage;
        controller.OnUpgrade += ShowUpgrade;
        // This is the controller's own event for a building that falls in a raid, not the removal
        // of its node, which the override below handles.
        controller.OnDestroyed += ShowRuin;
        controller.OnCollect += ShowCollect;
    }

    protected override void OnDestroyed()
    {
        controller.OnBuild -= ShowBuild;
        controller.OnDamaged -= ShowDamage;
        controller.OnUpgrade -= ShowUpgrade;
        controller.OnDestroyed -= ShowRuin;
        controller.OnCollect -= ShowCollect;
    }

    private void ShowBuild()
    {
        root.SetActive(true);
        root.ShakeScale(new(upgradePunch), 1f).Eased(Ease.EaseOutBounce);
        Celebrate(buildVfx);
    }

    private void ShowUpgrade()
    {
        Stretch(upgradePunch);
        Celebrate(upgradeVfx);
    }

    private void ShowCollect() => Stretch(collectPunch);

    private void ShowDamage()
    {
        Restart(hitVfx);
        // Finishes a jolt still under way, so that quick hits do not start from a half-changed
        // scale and pile up.
        root.CompleteTweens();
        root.PunchScale(new(damagePunch), PunchSeconds, vibrato: 3);
        damagedFeedback.Play();
    }

    private void ShowRuin()
    {
        fullHealthVisual.SetActive(false);
        destroyedVisual.SetActive(true);
        destroyedFeedback.Play();
    }

    private void Stretch(float punch)
    {
        root.CompleteTweens();
        // The height changes twice as much as the width and depth: a punch of 0.2 gives 0.1, 0.2
        // and 0.1.
        root.PunchScale(new Vector3(0.5f, 1f, 0.5f) * punch, PunchSeconds).Eased(Ease.EaseOutElastic);
    }

    private void Celebrate(Node effect)
    {
        Restart(effect);
        buildFeedback.Play();
        upgradeFeedback.Play();
    }

    private static void Restart(Node effect)
    {
        // Switching on a node that is already on would change nothing, so it goes off first and
        // the effect plays from its start, even when hits follow closely.
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
