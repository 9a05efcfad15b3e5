namespace Grumbleton.RunScreens;

/// <summary>A coin lying at a chest on the course. It vanishes after the next burst of icons.</summary>
public sealed class GemAtChestScript : Component
{
    protected override void OnStart() => GemUIAnimator.instance.RegisterGemAtChest(this);
}
