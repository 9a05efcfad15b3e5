namespace Grumbleton.Meta;

/// <summary>The root of a building's model, in the castle and the raid alike: its anchors, and what happens to it.</summary>
public sealed class BuildingController : Component
{
    public Node TooltipAnchor = null!;
    public Node LevelAnchor = null!;
    public Node HpAnchor = null!;

    /// <summary>Shows a raid's opponent over his main building.</summary>
    public Node AvatarGroup = null!;
    public Image AvatarSprite = null!;

    public event Action? OnBuild;
    public event Action? OnDamaged;
    public event Action? OnUpgrade;

    /// <summary>It has fallen in a raid. Its node lives on as a ruin.</summary>
    public new event Action? OnDestroyed;
    public event Action? OnCollect;

    public void NotifyBuild() => OnBuild?.Invoke();

    public void NotifyDamage() => OnDamaged?.Invoke();

    public void NotifyUpgrade() => OnUpgrade?.Invoke();

    public void NotifyDestroyed() => OnDestroyed?.Invoke();

    public void NotifyCollect() => OnCollect?.Invoke();

    protected override void OnWake() => AvatarGroup.SetActive(false);
}
