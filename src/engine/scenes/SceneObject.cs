namespace Grumbleton.Engine;

/// <summary>A node or a component. Once destroyed it equals null, so that a kept reference reads as absent.</summary>
/// <remarks>Test with == and !=. The operators "is null" and "?." do not see destruction.</remarks>
public abstract class SceneObject
{
    private static int _lastId;

    public int InstanceId { get; } = ++_lastId;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Takes effect later in this frame. Destroying twice is harmless.</summary>
    public void Destroy() => Scenes.DestroyLater(this);

    public abstract void DestroyNow();

    public static bool operator ==(SceneObject? a, SceneObject? b) =>
        ReferenceEquals(a, b) || (a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public sealed override bool Equals(object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => InstanceId;
}
