namespace Grumbleton.Foundation.Movement;

/// <summary>Spins its node about one axis of the world.</summary>
public sealed class AutoRotator : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed;
    public QvMath.Axis axis;

    public float GetAngle(QvMath.Axis about) => about == axis ? rotationSpeed * Clock.Delta : 0f;

    protected override void OnFrame() =>
        Node.Rotation = Quaternion.Normalize(
            Quaternion.Euler(GetAngle(QvMath.Axis.x), GetAngle(QvMath.Axis.y), GetAngle(QvMath.Axis.z)) * Node.Rotation
        );
}
