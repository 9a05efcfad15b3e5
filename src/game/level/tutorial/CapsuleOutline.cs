namespace Grumbleton.Level;

/// <summary>Dashes that march round a capsule, which lies along its parent's x axis.</summary>
internal sealed class CapsuleOutline
{
    private const float DashSpacing = 0.42f;

    private readonly Node[] _dashes;
    private readonly float _length;
    private readonly float _radius;

    public CapsuleOutline(Node dash, Node parent, float length, float radius)
    {
        (_length, _radius) = (length, radius);
        _dashes = new Node[2 * (int)(HalfRound / DashSpacing)];
        for (int i = 0; i < _dashes.Length; i++)
            _dashes[i] = Template.Spawn(dash, parent);
        Scroll(0f);
    }

    private float HalfRound => _length + MathF.PI * _radius;

    /// <summary>At a whole offset each dash has taken the place of another.</summary>
    public void Scroll(float offset)
    {
        for (int i = 0; i < _dashes.Length; i++)
        {
            // One side and the cap after it; the other half is the same, turned about the middle.
            float halves = (i + offset % 1f) * 2f / _dashes.Length;
            float along = halves % 1f * HalfRound;
            float bend = MathF.Max(0f, along - _length) / _radius;
            var (sin, cos) = MathF.SinCos(bend);
            var fromMiddle = new Vector3(MathF.Min(along, _length) - _length / 2f + sin * _radius, -cos * _radius, 0f);
            _dashes[i].LocalPosition = Vector3.UnitX * _length / 2f + (halves < 1f ? fromMiddle : -fromMiddle);
            _dashes[i].LocalAngles = new(0f, 0f, bend * Maths.RadToDeg);
        }
    }
}
