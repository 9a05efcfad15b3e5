namespace Grumbleton.Combat;

/// <summary>A waiting guy hops twice, rests, and hops again, to be noticed.</summary>
public sealed class SpawnJump : Component
{
    public Node boxy = null!;
    public Node cute = null!;

    [Authored]
    private float _height = 0.3f;

    /// <summary>Seconds from the ground to the top of a hop.</summary>
    [Authored]
    private float _duration = 0.2f;

    [Authored]
    private float _minDelay = 0.5f;

    [Authored]
    private float _maxDelay = 2f;

    private Node _target = null!;
    private float _delay;

    protected override void OnWake()
    {
        cute.SetActive(QvGameGlobals.cuteBody);
        boxy.SetActive(!QvGameGlobals.cuteBody);
        _target = QvGameGlobals.cuteBody ? cute : boxy;
        _delay = Dice.Range(_minDelay, _maxDelay);
    }

    protected override void OnFrame()
    {
        float hopping = MathF.Max(0f, Clock.Time % (_delay + 4f * _duration) - _delay);
        float z = QvLerp.EaseOutQuad(0f, -_height, Maths.PingPong(hopping, _duration), _duration);
        _target.LocalPosition = _target.LocalPosition.WithZ(z);
    }
}
