/*
 * Answers each Dug event of the clipper it finds through its parents by moving this node to the
 * dug point, then firing the emitter and speaker that sit on it.
 */
namespace Grumbleton.Level;

/// <summary>Throws up clods, with the sound of a spade, wherever a finger digs.</summary>
public sealed class DigEffect : Component
{
    private const float SecondsBetweenSounds = 0.11f;

    public Material turf = null!;
    public Material earth = null!;

    private readonly Color[] _colors = new Color[2];
    private float _quietUntil;

    protected override void OnWake() => Node.GetInParent<RuntimeCircleClipper>()!.Dug += Play;

    private void Play(Vector3 point)
    {
        Node.Position = point;
        (_colors[0], _colors[1]) = (turf.color, earth.color);
        var clods = Node.Require<Emitter>();
        clods.colors = _colors;
        clods.Play();
        // The clods have flown by now; only the sound is limited, to about nine a second at 0.11
        // seconds apart.
        if (Clock.Time < _quietUntil || !SettingsView.view.soundOn)
            return;
        _quietUntil = Clock.Time + SecondsBetweenSounds;
        var speaker = Node.Require<Speaker>();
        speaker.pitch = Dice.Range(0.85f, 1.15f);
        speaker.Play();
    }
}
