namespace Grumbleton.Services;

/// <summary>Plays one of its clips, never the same one twice running.</summary>
public sealed class RandomSoundScript : Component
{
    public Speaker audioSource = null!;
    public Sound[] audioClips = [];

    /// <summary>Plays each time the component is enabled.</summary>
    public bool playOnAwake = true;

    public void Play()
    {
        if (SettingsView.view != null && SettingsView.view.soundOn)
            audioSource.Play(ClipPicker.OtherThan(audioSource.sound, audioClips));
    }

    protected override void OnEnabled()
    {
        if (playOnAwake)
            Play();
    }
}
