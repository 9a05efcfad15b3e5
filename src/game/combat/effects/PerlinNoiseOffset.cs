namespace Grumbleton.Combat;

/// <summary>Bobs its node as it travels over an unseen field of gentle hills.</summary>
public sealed class PerlinNoiseOffset : Component
{
    [Authored]
    private float _increment = 0.1f;

    [Authored]
    private float _scale = 1f;

    private float _startingZ;

    protected override void OnWake() => _startingZ = Node.LocalPosition.Z;

    protected override void OnFrame()
    {
        float height = Noise.At(Node.Position.X + _increment, Node.Position.Y + _increment);
        Node.LocalPosition = Node.LocalPosition.WithZ(-(_startingZ + height * _scale));
    }
}
