namespace Grumbleton.Level;

/// <summary>Marks the terrain's origin, which must be the corner that the pieces are offset to.</summary>
public sealed class ClippableTerrain : Component
{
    public static ClippableTerrain instance = null!;

    public Vector2 GetPosition() => Node.Position.XY;

    /// <summary>Changes nothing: a shape has cut the sand itself by the time it is handed here.</summary>
    public bool ExecuteClip(IClip clip, int fingerId) => false;

    /// <summary>Changes nothing: the pieces go with their parent node.</summary>
    public void ResetBlocks() { }

    protected override void OnWake() => instance = this;
}
