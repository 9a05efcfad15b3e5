/*
 * Holds the settings of one feedback and limits how often it plays. Play hands the asset itself to
 * FeedbackManager, for which the settings are exposed as read-only properties, and then sets the
 * earliest time for the next play. Stop goes to the same manager.
 */
namespace Grumbleton.Services;

/// <summary>The answer to one kind of event: a sound, perhaps a vibration, and how soon it may come again.</summary>
[AssetFile(".feedback.yaml")]
public sealed class FeedbackData : Asset
{
    /// <summary>Real seconds before it may play again.</summary>
    [Authored]
    private float frequency = 0.05f;

    /// <summary>
    /// When set, the wait is drawn anew after each play, from frequency up to maxFrequency.
    /// Otherwise maxFrequency has no effect.
    /// </summary>
    [Authored]
    private bool randomizeFrequency;

    [Authored]
    private float maxFrequency = 0.1f;

    [Authored]
    private bool playHaptics;

    [Authored]
    private VibrationPreset hapticPreset;

    [Authored]
    private Sound[] clips = [];

    [Authored]
    private float volume = 1f;

    [Authored]
    private bool randomizeVolume;

    [Authored]
    private float maxVolume = 1f;

    [Authored]
    private float pitch = 1f;

    [Authored]
    private bool randomizePitch;

    [Authored]
    private float maxPitch = 1f;

    [Authored]
    private MixerGroup mixerChannel;

    [Authored]
    private bool looped;

    [Authored]
    private FeedbackManager feedbackManager = null!;

    /// <summary>
    /// Measured on Clock.RealTime. It belongs to the asset, so all callers that share the asset
    /// share one limit.
    /// </summary>
    private float nextPlayTime;

    public IReadOnlyList<Sound> Clips => clips;
    public float Volume => volume;
    public bool RandomizeVolume => randomizeVolume;
    public float MaxVolume => maxVolume;
    public MixerGroup MixerChannel => mixerChannel;
    public float Pitch => pitch;
    public bool RandomizePitch => randomizePitch;
    public float MaxPitch => maxPitch;
    public bool PlayHaptics => playHaptics;
    public VibrationPreset HapticPreset => hapticPreset;

    /// <summary>A looped feedback plays until <see cref="Stop"/>.</summary>
    public bool Looped
    {
        get => looped;
        set => looped = value;
    }

    public void Play()
    {
        // A call that comes too early is dropped, not queued. With a frequency of 0.05 and a play
        // at 10.00, a call at 10.03 does nothing and one at 10.06 plays.
        if (Clock.RealTime < nextPlayTime)
            return;
        feedbackManager.Play(this);
        nextPlayTime = Clock.RealTime + (randomizeFrequency ? Dice.Range(frequency, maxFrequency) : frequency);
    }

    public void Stop() => feedbackManager.Stop(this);
}
