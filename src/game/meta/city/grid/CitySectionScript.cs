namespace Grumbleton.Meta;

/// <summary>A square of the grid.</summary>
public sealed class CitySectionScript : Component
{
    /// <summary>Cells along a side.</summary>
    public const int Size = 10;

    /// <summary>From south to north.</summary>
    public List<CityRowScript> rows { get; } = [];

    protected override void OnWake() => rows.AddRange(Node.GetAllInChildren<CityRowScript>());
}

public sealed class CityRowScript : Component
{
    /// <summary>From west to east.</summary>
    public List<CitySlotScript> slots { get; } = [];

    protected override void OnWake() => slots.AddRange(Node.GetAllInChildren<CitySlotScript>());
}
