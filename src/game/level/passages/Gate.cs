/*
 * Hides its walls at the first overlap and plays the effects, the sound and a light camera shake
 * along with it. The _activated latch then ignores later entries until Init clears it and shows
 * the walls again.
 */
namespace Grumbleton.Level;

/// <summary>Walls that drop when anything enters its trigger.</summary>
public sealed class Gate : Component, IInitializable
{
    [Authored]
    private Node[] _walls = [];

    [Authored]
    private Emitter[] _effects = [];

    /// <summary>The scene's own when none is set.</summary>
    [Authored]
    private CameraShaker? _shaker;

    private bool _activated;

    public void Init()
    {
        _activated = false;
        WallsSetActive(true);
    }

    /// <summary>
    /// Leaves the latch alone, so showing the walls through this does not make a spent gate ready
    /// again.
    /// </summary>
    public void WallsSetActive(bool shown)
    {
        foreach (var wall in _walls)
            wall.SetActive(shown);
    }

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase != ContactPhase.Began || _activated)
            return;
        _activated = true;
        WallsSetActive(false);
        foreach (var effect in _effects)
            effect.Play();
        Node.Get<PropSound>()?.Play();
        (_shaker ?? CameraShaker.instance).PlayLightShake();
    }
}
