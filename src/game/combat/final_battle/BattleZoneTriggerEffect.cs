namespace Grumbleton.Combat;

/// <summary>Sets off particles when the zone above it is conquered.</summary>
public sealed class BattleZoneTriggerEffect : Component
{
    [Authored]
    private Emitter[] _onZoneConquered = [];

    protected override void OnWake() => Node.GetInParent<BattleZone>()!.OnConquered += OnZoneConquered;

    private void OnZoneConquered()
    {
        foreach (var emitter in _onZoneConquered)
            emitter.Play();
    }
}
