namespace Grumbleton.Engine;

/// <summary>
/// Turns what the <see cref="Mixer"/> says is playing into samples. The device draws them on its own thread,
/// so the music goes on through a long frame.
/// </summary>
public sealed class MixRenderer
{
    private const int ChannelCount = 48;

    /// <summary>Channels that passing effects leave free, so that a crowd cannot keep the music from starting.</summary>
    private const int Reserved = 8;

    private readonly OutputChannel[] _channels =
    [
        .. Enumerable.Range(0, ChannelCount).Select(_ => new OutputChannel()),
    ];
    private readonly CrowdThinner _thinner = new();
    private readonly Lock _gate = new();
    private Limiter _limiter;
    private double _secondsDrawn;

    /// <summary>Takes over what the game has started, changed and stopped. Call it each frame on the main thread.</summary>
    public void Follow()
    {
        lock (_gate)
        {
            foreach (OutputChannel channel in _channels)
                channel.Follow();

            foreach (Playback playback in Mixer.Playbacks)
            {
                if (playback.HeardId != playback.Id && playback.Delay <= 0f)
                    Begin(playback);
            }
        }
    }

    /// <summary>Writes the next mono samples, at <see cref="Sound.SampleRate"/>. Any thread may call it.</summary>
    public void Render(Span<float> samples)
    {
        samples.Clear();
        lock (_gate)
        {
            foreach (OutputChannel channel in _channels)
                channel.AddTo(samples);
            _limiter.Apply(samples);
            _secondsDrawn += (double)samples.Length / Sound.SampleRate;
        }
    }

    private void Begin(Playback playback)
    {
        playback.HeardId = playback.Id;
        bool isPassing = !playback.Loops && playback.Speaker.group == MixerGroup.Effects;
        if (isPassing && !_thinner.Admits(playback.Sound, playback.Speed, _secondsDrawn))
            return;

        for (int i = isPassing ? Reserved : 0; i < _channels.Length; i++)
        {
            if (!_channels[i].IsFree)
                continue;
            _channels[i].Begin(playback);
            return;
        }
    }
}
