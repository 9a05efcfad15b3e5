namespace Grumbleton.Engine;

/// <summary>Keyframes for some nodes and components below an animator, and calls to make on the way.</summary>
[AssetFile(".clip.yaml")]
public sealed class AnimationClip : Asset
{
    /// <summary>Seconds. Left out, the clip lasts until its last key or event.</summary>
    public float length;
    public bool loop;
    public ClipTrack[] tracks = [];

    /// <summary>In the order of their times.</summary>
    public ClipEvent[] events = [];

    public float Length => length > 0f ? length : length = LastMoment();

    /// <summary>Where in the clip a playback is after that many seconds.</summary>
    internal float Wrap(float time) =>
        loop && Length > 0f ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0f, Length);

    private float LastMoment()
    {
        float last = 0f;
        foreach (var track in tracks)
            last = MathF.Max(last, track.End);
        foreach (var clipEvent in events)
            last = MathF.Max(last, clipEvent.time);
        return last;
    }
}

[Authored]
public sealed class ClipEvent
{
    public float time;

    /// <summary>`Method` or `Component.Method`, without arguments, on the animator's node.</summary>
    public string call = "";
}
