/*
 * Plays a FeedbackData as a vibration, one randomly picked clip, or both. Play borrows a player
 * from the pool, subscribes OnAudioComplete and starts the clip; when that player raises
 * OnComplete, the handler takes itself off and gives the player back. Looped players are also
 * listed under their data, which is how Stop finds them. Initialize empties the pool and that list
 * together.
 */
namespace Grumbleton.Services;

/// <summary>Plays feedbacks on pooled players that outlive scenes, so a button's click is not cut off by the load it starts.</summary>
[AssetFile(".players.yaml")]
public sealed class FeedbackManager : Asset
{
    public const string HapticsKey = "vibrateOn";

    [Authored]
    private AudioController audioControllerTemplate = null!;

    private readonly Dictionary<FeedbackData, List<AudioController>> loopedSounds = [];
    private GenericPool<AudioController>? pool;
    private Action<AudioController>? _onAudioComplete;

    /// <summary>
    /// Both the remote switch and the player's stored setting must be on. With nothing stored, the
    /// default of 0 means off.
    /// </summary>
    public bool HapticsEnabled => QvGameManager.gameGlobalsRemoteTune.hapticEnabled && Store.GetInt(HapticsKey, 0) == 1;

    private GenericPool<AudioController> Players => pool ??= new GenericPool<AudioController>(CreatePlayer);

    public void Initialize()
    {
        Players.ClearPool();
        loopedSounds.Clear();
    }

    /// <summary>One play, however recent the last. <see cref="FeedbackData.Play"/> is the one to call.</summary>
    public void Play(FeedbackData data)
    {
        if (data.PlayHaptics && HapticsEnabled)
            Host.Current.Vibrate(data.HapticPreset.ToString());
        if (data.Clips.Count == 0)
            return;

        AudioController player = Players.Get();
        player.Node.SetActive(true);
        // Added at each play and removed in OnAudioComplete, so a reused player calls the handler
        // once. Caching the delegate spares an allocation at each play.
        player.OnComplete += _onAudioComplete ??= OnAudioComplete;

        Sound clip = data.Clips[Dice.Range(0, data.Clips.Count)];
        Speaker speaker = player.AudioSource;
        speaker.volume = data.RandomizeVolume ? Dice.Range(data.Volume, data.MaxVolume) : data.Volume;
        speaker.pitch = data.RandomizePitch ? Dice.Range(data.Pitch, data.MaxPitch) : data.Pitch;
        speaker.group = data.MixerChannel;
        speaker.loop = data.Looped;
        speaker.Play(clip);

        if (!data.Looped)
            return;
        if (!loopedSounds.TryGetValue(data, out List<AudioController>? players))
            loopedSounds[data] = players = [];
        players.Add(player);
    }

    public void Stop(FeedbackData data)
    {
        if (!loopedSounds.TryGetValue(data, out List<AudioController>? players))
            return;
        foreach (AudioController player in players)
            player.AudioSource.Stop();
        // This only forgets the players; it is OnAudioComplete that hands one back to the pool.
        players.Clear();
    }

    private void OnAudioComplete(AudioController player)
    {
        player.Node.SetActive(false);
        player.OnComplete -= _onAudioComplete;
        Players.Pool(player);
    }

    private AudioController CreatePlayer()
    {
        AudioController player = Template.Spawn(audioControllerTemplate);
        Scenes.KeepAcrossLoads(player.Node);
        return player;
    }
}
