namespace Grumbleton.Foundation;

/// <summary>A scene-wide place for pool housekeeping. The pools look after themselves, so it has none to do.</summary>
public sealed class PoolManager : Component
{
    public static PoolManager? instance;

    public void ReturnAllPooled() { }

    public void ResetPool() { }

    protected override void OnWake() => instance = this;
}
