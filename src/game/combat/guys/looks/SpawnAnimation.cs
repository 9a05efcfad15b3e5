namespace Grumbleton.Combat;

/// <summary>Bounces a guy into being. It belongs on his body's anchor: the guy's own scale sizes his collider.</summary>
public sealed class SpawnAnimation : Component
{
    [Authored]
    private float _duration = 0.3f;

    [Authored]
    private float _scaleOffset = 0.5f;

    private Vector3 _defaultScale;
    private float _timePassed;

    public void Play() => (_timePassed, Enabled) = (0f, true);

    protected override void OnWake()
    {
        _defaultScale = Node.LocalScale;
        Node.GetInParent<GuyController>()!.OnReset += Play;
    }

    protected override void OnFrame()
    {
        _timePassed = MathF.Min(_timePassed + Clock.Delta, _duration);
        Node.LocalScale = _defaultScale + new Vector3(QvLerp.EaseOutBounce(_scaleOffset, 0f, _timePassed, _duration));
        Enabled = _timePassed < _duration;
    }
}
