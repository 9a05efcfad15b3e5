using Clipper2Lib;

namespace Grumbleton.Level;

public record struct ClipBounds(Vector2 LowerPoint, Vector2 UpperPoint);

public interface IClip
{
    ClipBounds GetBounds(int fingerId);
    Path64 GetVertices(int fingerId);
}

/// <summary>Something that opens the sand when its section is set up.</summary>
public interface IClipInitializable : IClip
{
    void Init(Vector2 terrainOrigin);
}

/// <summary>A hole that is there from the start. It cuts through the same cutter as a finger.</summary>
public abstract class HoleShape : Component, IClipInitializable
{
    protected const float SmallestSize = 0.1f;

    public abstract void Init(Vector2 terrainOrigin);

    public virtual ClipBounds GetBounds(int fingerId) => default;

    public virtual Path64 GetVertices(int fingerId) => [];
}
