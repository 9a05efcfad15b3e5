using System.Reflection;

namespace Grumbleton.Engine;

/// <summary>A clip with its names resolved against one animator's nodes. What is missing is logged once and left out.</summary>
internal sealed class BoundClip
{
    private readonly List<(ClipTrack Track, Channel Channel)> _tracks = [];
    private readonly List<(float Time, Action Call)> _events = [];

    /// <param name="channels">Shared by all clips of the animator, so that they agree on the rest pose.</param>
    public BoundClip(AnimationClip clip, Node root, Dictionary<(string, string), Channel> channels)
    {
        Clip = clip;
        foreach (var track in clip.tracks)
        {
            try
            {
                track.CheckKeys();
                var key = (track.node, track.property);
                if (!channels.TryGetValue(key, out var channel))
                    channels[key] = channel = new Channel(root, track);
                _tracks.Add((track, channel));
            }
            catch (FormatException fault)
            {
                Log.Error($"{clip} on {root}: track '{track.property}': {fault.Message}.");
            }
        }

        foreach (var clipEvent in clip.events)
        {
            if (FindCall(root, clipEvent.call) is { } call)
                _events.Add((clipEvent.time, call));
            else
                Log.Error($"{clip} on {root}: nothing there answers to '{clipEvent.call}'.");
        }
    }

    public AnimationClip Clip { get; }

    public void Show(float time)
    {
        float inClip = Clip.Wrap(time);
        foreach (var (track, channel) in _tracks)
            channel.Show(track, inClip);
    }

    public void Rest()
    {
        foreach (var (_, channel) in _tracks)
            channel.Rest();
    }

    /// <summary>Makes the calls after one playback time and up to another, in either direction.</summary>
    /// <param name="includeFrom">True on a playback's first step, so that an event at its very start is not lost.</param>
    public void RaiseEvents(float from, float to, bool includeFrom)
    {
        bool forwards = to >= from;
        for (int i = 0; i < _events.Count; i++)
        {
            var (time, call) = _events[forwards ? i : _events.Count - 1 - i];
            if (Clip.loop && Clip.Length > 0f)
            {
                // The event's latest repeat that the playback has reached.
                float laps = (to - time) / Clip.Length;
                time += (forwards ? MathF.Floor(laps) : MathF.Ceiling(laps)) * Clip.Length;
            }
            bool passed = forwards ? from < time && time <= to : to <= time && time < from;
            if (passed || (includeFrom && time == from))
                call();
        }
    }

    private static Action? FindCall(Node node, string call)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        string[] words = call.Split('.');
        foreach (var component in node.Components)
        {
            var type = component.GetType();
            if (
                (words.Length == 1 || type.Name == words[0])
                && type.GetMethod(words[^1], Any, Type.EmptyTypes) is { } method
                && method.ReturnType == typeof(void)
            )
                return method.CreateDelegate<Action>(component);
        }
        return null;
    }
}
