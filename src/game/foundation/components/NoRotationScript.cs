namespace Grumbleton.Foundation;

/// <summary>Keeps its node facing the city's camera. For the city only.</summary>
public sealed class NoRotationScript : Component
{
    protected override void OnFrame() => Node.Rotation = CityManager.instance.camGRP.Rotation;
}
