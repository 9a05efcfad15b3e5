/*
 * Chooses the level's music, the mixer snapshot and the voice that each guy's sound comes from.
 * Menu, game, win and lose requests go through ChangeTo, which records the new state at once; the
 * loops and stingers then start now or after a wait that MusicTiming works out from the playing
 * position. A guy's sound needs a voice from the VoiceLender and a clip from Draw, and is skipped
 * when sound is off or no voice can be had. Reset has to run before guys can be lent voices,
 * because the lender's free list is empty until TakeAllBack fills it.
 */
namespace Grumbleton.Services;

/// <summary>The level scene's sound: which music plays, what the mixer lets through, and the voices of the guys.</summary>
public sealed class SoundManager : Component
{
    private const float AdvertFadeSeconds = 1f;

    private static SoundManager? instance;

    public List<GuySoundScript> guySounds = [];
    public Sound[] stepClips = [];
    public Sound[] weaponClips = [];
    public Sound[] pushedClips = [];
    public Sound[] deadClips = [];
    public Sound[] bounceClips = [];
    public Sound[] growClips = [];
    public Sound[] winClips = [];
    public Sound[] waterClips = [];

    public Speaker musicSource = null!;
    public Speaker eventSource = null!;
    public Sound winMusic = null!;
    public Sound loseMusic = null!;
    public Sound startMusic = null!;
    public Sound gameLoop = null!;
    public Sound menuLoop = null!;
    public Sound cityLoop = null!;
    public Sound survivalmenuLoop = null!;
    public Sound survivalgameLoop = null!;

    public MixerSnapshot allOnSnapshot = null!;
    public MixerSnapshot allOffSnapshot = null!;
    public MixerSnapshot soundOffSnapshot = null!;
    public MixerSnapshot musicOffSnapshot = null!;
    public MixerSnapshot masterOffSnapshot = null!;

    [Runtime]
    public MusicState state;

    /// <summary>Whether the menu or game loop last started was the survival one.</summary>
    private bool survival;

    // The clip last drawn of each kind.
    private Sound? stepClip;
    private Sound? weaponClip;
    private Sound? pushedClip;
    private Sound? deadClip;
    private Sound? bounceClip;
    private Sound? growClip;
    private Sound? winClip;
    private Sound? waterClip;

    private VoiceLender? _voices;

    /// <summary>Found even before it has woken. Null outside the level scene.</summary>
    public static SoundManager Instance =>
        instance != null ? instance : instance = Scenes.Find<SoundManager>(includeInactive: true)!;

    /// <summary>
    /// Read afresh at each call, so SettingsView.view must be set before a sound is asked for.
    /// </summary>
    private static bool SoundOn => SettingsView.view.soundOn;

    private static bool MusicOn => SettingsView.view.musicOn;

    private VoiceLender Voices => _voices ??= new VoiceLender(guySounds);

    /// <summary>
    /// Built anew each time, because the waits depend on how far musicSource has played. The grid
    /// is half of menuLoop, whichever loop is playing.
    /// </summary>
    private MusicTiming Timing => new(menuLoop.Length, musicSource.Position);

    /// <summary>Frees every voice and returns to the menu music, for a new level.</summary>
    public void Reset()
    {
        Voices.TakeAllBack();
        UpdateSoundSettings(0f);
        PlayMenuMusic();
    }

    public void UpdateSoundSettings(float seconds)
    {
        // The master switch is matched first and outweighs the other two. With master and sound on
        // but music off, the result is musicOffSnapshot.
        MixerSnapshot snapshot = (QvGameGlobals.masterSoundOn, SoundOn, MusicOn) switch
        {
            (false, _, _) => masterOffSnapshot,
            (true, true, true) => allOnSnapshot,
            (true, true, false) => musicOffSnapshot,
            (true, false, true) => soundOffSnapshot,
            (true, false, false) => allOffSnapshot,
        };
        Mixer.FadeTo(snapshot, seconds);
    }

    public void StartInterstitial() => Mixer.FadeTo(masterOffSnapshot, AdvertFadeSeconds);

    public void EndInterstitial() => UpdateSoundSettings(0f);

    public void PlayMenuMusic()
    {
        // The state alone cannot tell a survival loop from a classic one, so a change of mode lets
        // the same state start again.
        if (ChangeTo(MusicState.menu, evenIfSame: survival != QvGameManager.isSurvival))
            MenuMusic();
    }

    public void PlayGameMusic()
    {
        // With a 16 s menu loop and the music at 5 s, the game loop starts after (16 - 5) % 8 = 3
        // s.
        if (ChangeTo(MusicState.game, evenIfSame: survival != QvGameManager.isSurvival))
            CallLater(GameMusic, Timing.ToBoundary);
    }

    public void PlayWinMusic()
    {
        // A win or loss already sets the state to menu, so a repeated call stops here and
        // schedules no second stinger.
        if (!ChangeTo(MusicState.menu))
            return;
        (float stinger, float menu) = Timing.ToWin;
        // With a 16 s menu loop the lead-in is 1 s. At 5 s the stinger waits 2 s and the menu loop
        // 3 s; at 7.5 s only 0.5 s is left, so they wait 3.5 s and 4.5 s.
        CallLater(WinMusic, stinger);
        CallLater(MenuMusic, menu);
    }

    public void PlayLoseMusic()
    {
        if (!ChangeTo(MusicState.menu))
            return;
        // The stinger and the menu loop start on the same beat but on separate speakers, so
        // neither cuts off the other.
        CallLater(LoseMusic, Timing.ToBoundary);
        CallLater(MenuMusic, Timing.ToBoundary);
    }

    /// <summary>Starts even with the music switched off, where the mixer keeps it silent.</summary>
    public void PlayCityMusic()
    {
        state = MusicState.city;
        musicSource.Play(cityLoop);
        eventSource.Stop();
    }

    public void StopMusic()
    {
        state = MusicState.off;
        musicSource.Stop();
        eventSource.Stop();
    }

    public void MenuMusic()
    {
        // Records the mode of the loop that starts here, for PlayMenuMusic and PlayGameMusic to
        // compare with the current one.
        survival = QvGameManager.isSurvival;
        musicSource.Play(survival ? survivalmenuLoop : menuLoop);
    }

    public void GameMusic()
    {
        survival = QvGameManager.isSurvival;
        musicSource.Play(survival ? survivalgameLoop : gameLoop);
        eventSource.Play(startMusic);
    }

    public void WinMusic() => eventSource.Play(winMusic);

    public void LoseMusic() => eventSource.Play(loseMusic);

    /// <summary>The guy's voice, lent now if he has none; null when none is free.</summary>
    public GuySoundScript? GetGuy(GuyController guy) => Voices.Lend(guy);

    public void ResetGuy(GuyController guy) => Voices.TakeBack(guy);

    public void Step(GuyController guy) => VoiceOf(guy)?.Step(Draw(stepClips, ref stepClip));

    public void Pushed(GuyController guy) => VoiceOf(guy)?.Pushed(Draw(pushedClips, ref pushedClip));

    public void Splash(GuyController guy) => VoiceOf(guy)?.Splash(Draw(waterClips, ref waterClip));

    public void Bounce(GuyController guy, float strength) =>
        VoiceOf(guy)?.Bounce(Draw(bounceClips, ref bounceClip), strength);

    /// <summary>
    /// Shares a voice when none is free: with three voices, the shared ones are taken at index 1,
    /// 2, 0 and so on.
    /// </summary>
    public void Attack(GuyController guy) => AnyVoiceFor(guy)?.Attack(Draw(weaponClips, ref weaponClip));

    public void Charge(GuyController guy) => AnyVoiceFor(guy)?.Charge();

    public void Dead(GuyController guy)
    {
        // Silences what he was saying and puts his voice at the end of the free list. If he held A
        // and B was free, the death sound comes from B.
        ResetGuy(guy);
        VoiceOf(guy)?.Dead(Draw(deadClips, ref deadClip));
    }

    public void Grow(GuyController guy)
    {
        if (SoundOn)
            Voices.FirstIdle(static voice => voice.bounceSource)?.Grow(Draw(growClips, ref growClip));
    }

    /// <summary>A cheer takes any voice that is not speaking, even one lent to another guy.</summary>
    public void Win(GuyController guy)
    {
        if (!SoundOn || Voices.FirstIdle(static voice => voice.voiceSource) is not { } idle)
            return;
        idle.Win(Draw(winClips, ref winClip));
        VoiceLender.Bind(idle, guy);
    }

    protected override void OnWake() => instance = this;

    /// <summary>
    /// Stores the drawn clip back in the caller's field, so the next draw of that kind avoids it. A
    /// list of one clip repeats it.
    /// </summary>
    private static Sound? Draw(Sound[] clips, ref Sound? last) => last = ClipPicker.OtherThan(last, clips);

    /// <summary>
    /// Null with sound off or no voice to lend. Callers use ?., so no clip is drawn then and the
    /// last one stays remembered.
    /// </summary>
    private GuySoundScript? VoiceOf(GuyController guy) => SoundOn ? Voices.Lend(guy) : null;

    private GuySoundScript? AnyVoiceFor(GuyController guy) => SoundOn ? Voices.LendOrShare(guy) : null;

    /// <summary>
    /// With music off the state is left as it was, so a request made after switching it on can
    /// still count as a change.
    /// </summary>
    private bool ChangeTo(MusicState next, bool evenIfSame = false)
    {
        if (!MusicOn || (state == next && !evenIfSame))
            return false;
        state = next;
        return true;
    }
}
