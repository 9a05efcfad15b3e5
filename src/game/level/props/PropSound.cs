namespace Grumbleton.Level;

/// <summary>The voice of a course object. It keeps quiet while the sound is switched off.</summary>
public sealed class PropSound : Component
{
    /// <summary>Plays as its node is switched on.</summary>
    public bool onEnable;

    /// <summary>Plays when a guy bumps into its node's shape.</summary>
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

    protected override void OnContact(ContactPhase phase, in Contact contact)
    {
        if (onTouch && phase == ContactPhase.Began && contact.Other.Node.Layer == LayerNumber.Guy)
            Play();
    }
}
