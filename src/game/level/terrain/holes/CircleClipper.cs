/*
 * Cuts a round hole on `Init` by handing the shared clipper a line that starts and ends at the
 * node.
 */
namespace Grumbleton.Level;

public class CircleClipper : HoleShape
{
    [Authored]
    private float _radius = 1f;

    [Authored]
    private bool _multiplyByXScale;

    public float Radius
    {
        get => MathF.Max(SmallestSize, _radius);
        set => _radius = value;
    }

    /// <summary>
    /// Scaled after the minimum, so 0.1 at scale 0.5 gives 0.05.
    /// </summary>
    public float GetRadius() => _multiplyByXScale ? Radius * Node.LocalScale.X : Radius;

    public override void Init(Vector2 terrainOrigin) =>
        RuntimeCircleClipper.instance.CutRoundedLine(Node.Position.XY, Node.Position.XY, GetRadius());
}
