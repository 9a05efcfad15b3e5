namespace Grumbleton.Meta;

public interface IHealth
{
    event Action? OnChanged;

    float Hp { get; }
    float MaxHp { get; }
}

/// <summary>One of the opponent's buildings.</summary>
public sealed class RaidBuildingInfo(float maxHp, BuildingController controller, BuildingData data) : IHealth
{
    public event Action? OnChanged;

    public BuildingController BuildingController => controller;
    public BuildingData BuildingData => data;
    public float MaxHp { get; } = maxHp;
    public float Hp { get; private set; } = maxHp;

    /// <summary>The hit points that no unit on its way has claimed.</summary>
    public float PendingHp { get; set; } = maxHp;

    public void ChangeHp(float delta)
    {
        Hp = MathF.Max(0f, Hp + delta);
        OnChanged?.Invoke();
    }
}
