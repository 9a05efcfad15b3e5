namespace Grumbleton.Engine;

/// <summary>Changes nothing: it only takes time, and completes.</summary>
internal sealed class Pause(float seconds) : Tween(null, seconds, Ease.Linear)
{
    protected override void Apply(float progress) { }
}
