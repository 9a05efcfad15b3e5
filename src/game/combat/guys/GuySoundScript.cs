/*
 * Plays one guy's sounds from speakers on a node that follows him. Clips come from the caller,
 * except that Charge draws on chargeClips. Pushed, Dead, Attack, Charge and Grow are dropped while
 * their speaker is busy, whereas steps, wins and bounces start regardless.
 */
namespace Grumbleton.Combat;

/// <summary>The speakers of one guy at a time. <see cref="SoundManager"/> lends it and chooses the clips.</summary>
public sealed class GuySoundScript : Component
{
    public Speaker stepLSource = null!;
    public Speaker stepRSource = null!;
    public Speaker weaponSource = null!;
    public Speaker voiceSource = null!;
    public Speaker bounceSource = null!;
    public Speaker growSource = null!;
    public Sound[] chargeClips = [];

    [Runtime]
    public GuyController? guy;

    /// <summary>Whether the last step was the left foot's.</summary>
    private bool left;

    private static bool SoundOn => SettingsView.view.soundOn;

    public void Step(Sound? clip)
    {
        // The foot changes even with the sound off, so the two stay in turn.
        left = !left;
        if (SoundOn)
            Play(left ? stepLSource : stepRSource, clip);
    }

    public void Pushed(Sound? clip) => PlayIfIdle(voiceSource, clip);

    /// <summary>
    /// Shares the voice speaker with Pushed, Win and Charge, so a cry still sounding swallows this
    /// one.
    /// </summary>
    public void Dead(Sound? clip) => PlayIfIdle(voiceSource, clip);

    public void Attack(Sound? clip) => PlayIfIdle(weaponSource, clip);

    public void Win(Sound? clip)
    {
        if (SoundOn)
            Play(voiceSource, clip);
    }

    public void Charge()
    {
        if (SoundOn && !voiceSource.IsPlaying)
            Play(voiceSource, ClipPicker.OtherThan(voiceSource.sound, chargeClips));
    }

    public void Grow(Sound? clip)
    {
        if (!growSource.IsPlaying)
            Play(growSource, clip);
    }

    public void Bounce(Sound? clip, float strength)
    {
        // The volume stays on the speaker, so it is set for each bounce; Splash passes 1 for full
        // strength.
        bounceSource.volume = strength;
        Play(bounceSource, clip);
    }

    public void Splash(Sound? clip) => Bounce(clip, 1f);

    protected override void OnFrame() => FollowGuy();

    private void PlayIfIdle(Speaker speaker, Sound? clip)
    {
        if (SoundOn && !speaker.IsPlaying)
            Play(speaker, clip);
    }

    private void Play(Speaker speaker, Sound? clip)
    {
        // Moves the node first, so the sound starts where he is now and not where the last frame
        // left it.
        FollowGuy();
        speaker.Play(clip);
    }

    private void FollowGuy()
    {
        if (guy != null)
            Node.Position = guy.Node.Position - Vector3.UnitZ;
    }
}
