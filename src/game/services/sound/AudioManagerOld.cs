namespace Grumbleton.Services;

/// <summary>Sounds a note for each guy picked up. A quick run of them climbs the scale, and a pause lets it sink.</summary>
public sealed class AudioManagerOld : Component
{
    private const int HighestSemitone = 48;
    private const float SemitoneRatio = 1.05946f;

    [Authored]
    private Sound _blockDestroyed = null!;

    [Authored]
    private Speaker _audio = null!;

    /// <summary>Seconds of silence for each semitone that the scale sinks.</summary>
    [Authored]
    private float _chromaticScaleDecayTime = 0.25f;

    [Authored]
    private float _minTimeBetweenSounds = 0.05f;

    private float _lastNotePlayedTime;
    private int _blockSemitone;

    public void PlayScale()
    {
        float pause = Clock.Time - _lastNotePlayedTime;
        if (pause < _minTimeBetweenSounds)
            return;

        _blockSemitone += 1 - (int)(pause / _chromaticScaleDecayTime);
        if (_blockSemitone is < 0 or > HighestSemitone)
            _blockSemitone = 0;
        _lastNotePlayedTime = Clock.Time;
        _audio.pitch = MathF.Pow(SemitoneRatio, _blockSemitone);
        _audio.PlayOnce(_blockDestroyed);
    }

    public void ResetScale() => _blockSemitone = 0;

    protected override void OnWake() => Spawner.OnSpawn += PlayScale;

    protected override void OnDestroyed() => Spawner.OnSpawn -= PlayScale;
}
