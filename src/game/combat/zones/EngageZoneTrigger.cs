namespace Grumbleton.Combat;

/// <summary>Tells the zone above it of each good guy who enters.</summary>
public sealed class EngageZoneTrigger : Component
{
    public event Action<GuyController>? OnZoneEnter;

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase == ContactPhase.Began && GuyPoolManager.Instance.GetGuyForCollider(other) is { IsGood: true } guy)
            OnZoneEnter?.Invoke(guy);
    }
}
