namespace Grumbleton.Meta;

/// <summary>Hosts the buildings' tooltips, which move in by themselves.</summary>
public sealed class BuildingTooltipScreen : UIScreen
{
    public Canvas Canvas = null!;
}
