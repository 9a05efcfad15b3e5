namespace Grumbleton.Engine;

/// <summary>
/// Plays sounds. It has one <see cref="sound"/> of its own, which each <see cref="Play()"/> restarts, and any number of
/// one-shots on top. Where its node stands makes no difference. It is silent while it is disabled or inactive.
/// </summary>
public sealed class Speaker : Component
{
    /// <summary>What the next <see cref="Play()"/> plays.</summary>
    public Sound? sound;
    public MixerGroup group;
    public float volume = 1f;

    /// <summary>The playing speed: 2 is an octave up and half as long.</summary>
    public float pitch = 1f;
    public bool loop;
    public bool playOnEnable;

    private Playback? _own;
    private int _oneShots;
    private float _nextStart;

    /// <summary>True from the call that starts a sound or a one-shot until all have ended.</summary>
    public bool IsPlaying => _own != null || _oneShots > 0;

    /// <summary>Seconds into <see cref="sound"/>. Set while stopped, it is where the next play begins.</summary>
    public float Position
    {
        get => _own != null ? (float)_own.Position : _nextStart;
        set
        {
            if (_own != null)
                Mixer.Seek(_own, value);
            else
                _nextStart = value;
        }
    }

    // Not a flag set by OnEnabled: a neighbour that wakes first may already play through this speaker.
    private bool CanPlay => Enabled && Node.IsActive;

    public void Play() => PlayAfter(0f);

    /// <summary>Makes <paramref name="next"/> this speaker's sound and plays it.</summary>
    public void Play(Sound? next)
    {
        sound = next;
        Play();
    }

    public void PlayAfter(float realSeconds)
    {
        if (_own != null)
            Mixer.End(_own);
        if (sound == null || !CanPlay)
            return;

        _own = Mixer.Begin(this, sound, isOneShot: false, volume: 1f);
        _own.Delay = MathF.Max(realSeconds, 0f);
        Mixer.Seek(_own, _nextStart);
        _nextStart = 0f;
    }

    /// <summary>Plays a sound over whatever is playing, at the speaker's present pitch.</summary>
    public void PlayOnce(Sound? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !CanPlay)
            return;
        Mixer.Begin(this, oneShot, isOneShot: true, volumeScale);
        _oneShots++;
    }

    public void Stop()
    {
        if (IsPlaying)
            Mixer.EndAll(this);
    }

    internal void Forget(Playback playback)
    {
        if (playback.IsOneShot)
            _oneShots--;
        else
            _own = null;
    }

    protected override void OnEnabled()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
