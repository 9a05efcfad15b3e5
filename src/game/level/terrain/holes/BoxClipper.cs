/*
 * Cuts a turned rectangle out of the sand on `Init`, by way of `RuntimeCircleClipper.instance`,
 * which must be awake by then.
 */
namespace Grumbleton.Level;

/// <summary>Takes only its position from its node, not the rotation or the scale.</summary>
public class BoxClipper : HoleShape
{
    [Authored]
    private float _width = 1f;

    [Authored]
    private float _height = 1f;

    [Authored]
    private float _rotationDegrees;

    public float Width
    {
        // Raised on reading only, so an authored 0 or negative width still cuts 0.1.
        get => MathF.Max(SmallestSize, _width);
        set => _width = value;
    }
    public float Height
    {
        get => MathF.Max(SmallestSize, _height);
        set => _height = value;
    }
    public float Rotation
    {
        get => _rotationDegrees;
        set => _rotationDegrees = value;
    }

    /// <summary>
    /// Passes a world position, since the clipper subtracts the terrain's origin.
    /// </summary>
    public override void Init(Vector2 terrainOrigin) =>
        RuntimeCircleClipper.instance.CutBoxHoleAt(Node.Position, new(Width, Height), Rotation);
}
