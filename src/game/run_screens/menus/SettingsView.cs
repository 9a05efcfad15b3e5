/*
 * Keeps the three switches as properties whose setters do all the work: they save the value, swap
 * the icon and, for sound and music, tell SoundManager. Loading in OnWake and OnStart goes through
 * the same setters, so the icons are right before the popup first opens. Show also turns digging
 * off through LockDigging_CR, and Hide turns it on again.
 */
namespace Grumbleton.RunScreens;

/// <summary>The settings popup. It owns the sound, music and vibration switches and writes each change to disk.</summary>
public sealed class SettingsView : ViewScript
{
    private const string SoundKey = "sound_On";
    private const string MusicKey = "music_On";
    private const string VibrateKey = "vibrateOn";

    public static SettingsView view = null!;

    public Image musicIcon = null!;
    public Image soundIcon = null!;
    public Image vibrateIcon = null!;
    public Sprite musicOnSprite = null!;
    public Sprite musicOffSprite = null!;
    public Sprite soundOnSprite = null!;
    public Sprite soundOffSprite = null!;
    public Sprite vibrateOnSprite = null!;
    public Sprite vibrateOffSprite = null!;
    public Node gdprButton = null!;
    public Node adminButton = null!;
    public Node powersButton = null!;
    public Label versionLabel = null!;

    /// <summary>A build whose identifier contains this has the admin menu. Empty matches nothing.</summary>
    public string creativesMark = "";

    /// <summary>
    /// The field takes the new value before SoundManager is told, so a read of the switch during
    /// that call already sees it.
    /// </summary>
    public bool soundOn
    {
        get;
        set
        {
            Save(SoundKey, field = value);
            soundIcon.sprite = value ? soundOnSprite : soundOffSprite;
            SoundManager.Instance.UpdateSoundSettings(0f);
        }
    }

    public bool musicOn
    {
        get;
        set
        {
            Save(MusicKey, field = value);
            musicIcon.sprite = value ? musicOnSprite : musicOffSprite;
            SoundManager.Instance.UpdateSoundSettings(0f);
        }
    }

    public bool vibrateOn
    {
        get;
        set
        {
            Save(VibrateKey, field = value);
            vibrateIcon.sprite = value ? vibrateOnSprite : vibrateOffSprite;
        }
    }

    public override void Show()
    {
        var isCreativesBuild = creativesMark.Length > 0 && Host.Current.Identifier.Contains(creativesMark);
        // The flag is only ever raised here, never cleared, so the admin button stays once any of
        // the conditions has held.
        QvGameGlobals.creativesManagerOn |= Publisher.Sdk.HasTesterAccess || isCreativesBuild;
        powersButton.SetActive(true);
        adminButton.SetActive(QvGameGlobals.creativesManagerOn);
        gdprButton.SetActive(Publisher.Sdk.ConsentApplies);
        base.Show();
        StartRoutine(LockDigging_CR());
    }

    public override void Hide()
    {
        // A lock routine still waiting for the end of the frame would turn digging off again after
        // the next line, and the course would stay dead with the popup closed.
        StopRoutines();
        Digging.Allow(true);
        base.Hide();
    }

    public void SoundButtonTapped() => soundOn = !soundOn;

    public void MusicButtonTapped()
    {
        // The setter saves and updates the settings but does not start or stop a track, so that is
        // done here.
        musicOn = !musicOn;
        if (musicOn)
            SoundManager.Instance.PlayMenuMusic();
        else
            SoundManager.Instance.StopMusic();
    }

    public void VibrateButtonTapped()
    {
        vibrateOn = !vibrateOn;
        // The vibration lets the player feel the switch he has just turned on.
        if (vibrateOn)
            HapticManager.instance.Vibrate(VibrationPreset.Success);
    }

    public void GDPRButtonTapped() => Publisher.Sdk.ShowConsentSettings();

    public void AdminButtonTapped() => AdminSettingsView.view!.Show();

    public void PowersButtonTapped() => PowerView.view.Show();

    protected override void OnWake()
    {
        // Set first, so that code called by the setters below can already reach the switches
        // through it.
        view = this;
        ReadSoundSwitches();
        vibrateOn = Store.GetInt(VibrateKey) == 1;
        base.OnWake();
    }

    protected override void OnStart()
    {
        ReadSoundSwitches();
        QvGameGlobals.creativesManagerOn |= Publisher.Sdk.HasTesterAccess;
        versionLabel.text = Host.Current.Version;
    }

    /// <summary>
    /// With nothing stored, both default to 1, so sound and music start switched on.
    /// </summary>
    private void ReadSoundSwitches()
    {
        soundOn = Store.GetInt(SoundKey, 1) == 1;
        musicOn = Store.GetInt(MusicKey, 1) == 1;
    }

    /// <summary>
    /// Every call flushes the store, and loading passes through here as well, so waking and
    /// starting also write to disk.
    /// </summary>
    private static void Save(string key, bool on)
    {
        Store.SetInt(key, on ? 1 : 0);
        Store.Flush();
    }

    // Twice, because the touch that opened the popup may switch digging on again later in the frame.
    private static IEnumerator<Wait> LockDigging_CR()
    {
        Digging.Allow(false);
        yield return Wait.EndOfFrame;
        Digging.Allow(false);
    }
}
