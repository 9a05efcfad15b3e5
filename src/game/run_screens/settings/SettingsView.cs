namespace Grumbleton.RunScreens;

/// <summary>The player's sound, music and vibration switches, as they were last stored.</summary>
public sealed class SettingsView : Component
{
    public static SettingsView view = null!;

    public bool soundOn { get; private set; }
    public bool musicOn { get; private set; }
    public bool vibrateOn { get; private set; }

    protected override void OnWake()
    {
        view = this;
        soundOn = Store.GetInt("sound_On", 1) == 1;
        musicOn = Store.GetInt("music_On", 1) == 1;
        vibrateOn = Store.GetInt(FeedbackManager.HapticsKey) == 1;
    }
}
