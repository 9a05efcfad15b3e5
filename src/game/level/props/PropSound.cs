namespace Grumbleton.Level;

/// <summary>The voice of a course object. It keeps quiet while the sound is switched off.</summary>
public sealed class PropSound : Component
{
    /// <summary>Plays as its node is switched on.</summary>
    public bool onEnable;

    /// <summary>Plays when a guy bumps or steps into its node's shape.</summary>
    public bool onTouch;

    public void Play()
    {
        if (SettingsView.view.soundOn && Node.Require<Speaker>() is { IsPlaying: false } speaker)
            speaker.Play();
    }

    protected override void OnEnabled()
    {
        if (onEnable)
            Play();
    }

    protected override void OnContact(ContactPhase phase, in Contact contact) => Touched(phase, contact.Other);

    protected override void OnOverlap(ContactPhase phase, Shape other) => Touched(phase, other);

    private void Touched(ContactPhase phase, Shape other)
    {
        if (onTouch && phase == ContactPhase.Began && other.Node.Layer == LayerNumber.Guy)
            Play();
    }
}
