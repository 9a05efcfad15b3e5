namespace Grumbleton.Meta;

/// <summary>Lets a unit be heard as it sets off, and seen among the others.</summary>
public sealed class RaidUnitViewController : Component
{
    public RaidUnitController unitController = null!;
    public FeedbackData spawnFeedback = null!;
    public FeedbackData chargeFeedback = null!;

    /// <summary>How far the figure may stand from the unit. Units all run the same line, and would hide each other.</summary>
    public float scatter;

    protected override void OnEnabled() => unitController.OnSpawned += OnSpawned;

    protected override void OnDisabled() => unitController.OnSpawned -= OnSpawned;

    private void OnSpawned(RaidUnitController unit)
    {
        unit.rotationRoot.LocalPosition = (Dice.InsideUnitCircle * scatter).XYZ;
        spawnFeedback.Play();
        chargeFeedback.Play();
    }
}
