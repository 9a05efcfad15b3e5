namespace Grumbleton.Foundation;

/// <summary>Shows the smoothed duration and rate of drawn frames.</summary>
public sealed class FpsDisplay : DebugOverlay
{
    private float _deltaTime;

    public FpsDisplay() => textAnchor = TextAlign.Left;

    protected override void OnFrame()
    {
        _deltaTime += (Clock.MeasuredDelta - _deltaTime) * 0.1f;
        Line.text = FormattableString.Invariant($"{_deltaTime * 1000f:0.0} ms ({1f / _deltaTime:0.} fps)");
    }
}
