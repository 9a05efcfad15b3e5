namespace Grumbleton.Meta;

/// <summary>A label for a building's level.</summary>
public sealed class BuildingBadge : Component
{
    public Label levelText = null!;

    public void SetLevel(int level) => levelText.text = $"{level}";
}

/// <summary>Marks a badge that is all content.</summary>
public sealed class BadgeController : Component;

/// <summary>A page about a building that is all content.</summary>
public sealed class BuildingInfoScreen : UIScreen;
