/*
 * Keeps the list of running playbacks and the two group volumes, both moved on by Advance. Begin
 * takes a playback from the spare ones or makes one, and End puts it back for reuse. A playback is
 * thus in either Active or Spare, and its Id is 0 once it has ended.
 */
namespace Grumbleton.Engine;

/// <summary>Knows what is playing and how loud each group is. It outlives scenes and runs on real time.</summary>
public static class Mixer
{
    private static readonly List<Playback> Active = [];
    private static readonly Stack<Playback> Spare = [];
    private static long _lastId;

    // The volumes of the effects (x) and the music (y).
    private static Vector2 _volumes = Vector2.One;
    private static Vector2 _target = Vector2.One;
    private static float _fadeLeft;

    internal static List<Playback> Playbacks => Active;

    public static float VolumeOf(MixerGroup group) => group == MixerGroup.Music ? _volumes.Y : _volumes.X;

    /// <summary>Fades from the volumes as they are now, replacing any fade in progress.</summary>
    public static void FadeTo(MixerSnapshot snapshot, float realSeconds)
    {
        _target = new Vector2(snapshot.effects, snapshot.music);
        _fadeLeft = realSeconds;
        // Advance skips a fade with no time left, so an instant change has to be made here.
        if (realSeconds <= 0f)
            _volumes = _target;
    }

    internal static void Advance(float realSeconds)
    {
        if (_fadeLeft > 0f)
        {
            // Blending by the share of the remaining time keeps the fade even: from 1 to 0 in 1
            // second, steps of 0.25 give 0.75, then a third of the way on, 0.5. The last step
            // lands exactly on the target.
            _volumes = realSeconds >= _fadeLeft ? _target : Vector2.Lerp(_volumes, _target, realSeconds / _fadeLeft);
            _fadeLeft -= realSeconds;
        }

        // Backwards, because End removes the entry from this list.
        for (int i = Active.Count - 1; i >= 0; i--)
        {
            Active[i].Advance(realSeconds);
            if (Active[i].HasRunOut)
                End(Active[i]);
        }
    }

    internal static Playback Begin(Speaker speaker, Sound sound, bool isOneShot, float volume)
    {
        Playback playback = Spare.Count > 0 ? Spare.Pop() : new Playback();
        playback.Speaker = speaker;
        playback.Sound = sound;
        playback.IsOneShot = isOneShot;
        playback.Volume = volume;
        playback.Pitch = speaker.pitch;
        playback.Delay = 0f;
        // Needs Sound to be set already, as the position is clamped to its length.
        Seek(playback, 0f);
        Active.Add(playback);
        return playback;
    }

    internal static void Seek(Playback playback, float seconds)
    {
        // Seeking also gives a new Id, so an Id marks one uninterrupted run and not the reused
        // object.
        playback.Id = ++_lastId;
        playback.Position = playback.From = Math.Clamp(seconds, 0f, playback.Sound.Length);
    }

    internal static void End(Playback playback)
    {
        Active.Remove(playback);
        playback.Id = 0;
        playback.Speaker.Forget(playback);
        Spare.Push(playback);
    }

    internal static void EndAll(Speaker speaker)
    {
        for (int i = Active.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(Active[i].Speaker, speaker))
                End(Active[i]);
        }
    }
}
