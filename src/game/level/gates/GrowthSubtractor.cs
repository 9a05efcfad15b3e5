namespace Grumbleton.Level;

/// <summary>Kills the guys who enter, and wears down with each until it is spent at 1.</summary>
public sealed class GrowthSubtractor : AGrowthEffectorBehaviour
{
    private const float Swell = 0.15f;

    /// <summary>Shown while the gate is live.</summary>
    [Authored]
    private List<Node> _toogleable = [];

    /// <summary>Seconds of swelling after a kill, and as many of shrinking back.</summary>
    [Authored]
    private float _duration = 0.05f;

    private float? _animationTime;
    private int _startValue;

    public override bool OnGuyInteraction(GuyController guy)
    {
        if (Value <= 1)
        {
            ShowLiveParts(false);
            return false;
        }

        Value--;
        _animationTime ??= 0f;
        guy.Die(true);
        return true;
    }

    protected override void OnInit()
    {
        ShowLiveParts(true);
        _startValue = Value;
        Node.LocalScale = new(1f, 1f, QvGameGlobals.shrinkGrowthSize);
        Paint(GrowthOperation.Subtract);
    }

    protected override void OnFrame()
    {
        _animationTime += Clock.Delta;
        if (_animationTime > 2f * _duration)
            _animationTime = null;
        if (_animationTime is not { } time)
            return;

        float left = QvGameGlobals.shrinkGrowth ? (float)Value / _startValue : 1f;
        var rest = new Vector3(1f, 1f, QvGameGlobals.shrinkGrowthSize * left);
        Node.LocalScale = Interpolate
            .Between(rest, rest + new Vector3(Swell))
            .In(_duration)
            .WithExtraLoops(1, LoopMode.Reverse)
            .At(time, false);
    }

    private void ShowLiveParts(bool shown)
    {
        foreach (var part in _toogleable)
            part.SetActive(shown);
    }
}
