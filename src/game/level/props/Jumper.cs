/*
 * Eases its node's world z from the height it had on waking to _maxHeight, starting at the first
 * overlap. With a start of 0, an end of -2 and one second, the quadratic ease has reached only
 * -0.5 at half time.
 */
namespace Grumbleton.Level;

/// <summary>A piece that rises or sinks when touched. Only its look moves.</summary>
public sealed class Jumper : Component
{
    /// <summary>The world z where it ends.</summary>
    [Authored]
    private float _maxHeight;

    [Authored]
    private float _timeToMaxHeight;

    private float _timePassed;
    private float _startingZ;
    private bool _fall;

    protected override void OnWake() => _startingZ = Node.Position.Z;

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase != ContactPhase.Began)
            return;
        // _fall is still false only at the first entry, so the sound plays once, while each later
        // entry restarts the movement from the starting height.
        if (!_fall)
            Node.Get<PropSound>()?.Play();
        (_fall, _timePassed) = (true, 0f);
    }

    protected override void OnFrame()
    {
        if (!_fall)
            return;
        _timePassed += Clock.Delta;
        Node.Position = Node.Position.WithZ(
            Interpolate
                .Between(_startingZ, _maxHeight)
                .In(_timeToMaxHeight)
                .WithEase(Ease.EaseInQuad)
                .At(_timePassed, false)
        );
    }
}
