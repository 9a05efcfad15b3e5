namespace Grumbleton.Meta;

/// <summary>Lets a unit be heard as it sets off.</summary>
public sealed class RaidUnitViewController : Component
{
    public RaidUnitController unitController = null!;
    public FeedbackData spawnFeedback = null!;
    public FeedbackData chargeFeedback = null!;

    protected override void OnEnabled() => unitController.OnSpawned += OnSpawned;

    protected override void OnDisabled() => unitController.OnSpawned -= OnSpawned;

    private void OnSpawned(RaidUnitController unit)
    {
        spawnFeedback.Play();
        chargeFeedback.Play();
    }
}
