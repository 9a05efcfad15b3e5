/*
 * Resolves a track's node and property once, in the constructor, and then writes sampled values to
 * it. The value read at construction is kept as the rest pose, which relative tracks add to and
 * Rest restores. Show must therefore come after construction with the property still unanimated,
 * or the rest pose would be wrong.
 */
namespace Grumbleton.Engine;

/// <summary>One animated property of one node or component, and the value it had at rest.</summary>
internal sealed class Channel
{
    private const int Whole = -1;
    private const string PartLetters = "xyzwrgba";

    private readonly Node _node;
    private readonly object _owner;
    private readonly AnimatedMember _member;
    private readonly int _part = Whole;
    private readonly Vector4 _rest;

    /// <exception cref="FormatException">The track names something that is not there.</exception>
    public Channel(Node root, ClipTrack track)
    {
        _node =
            (track.node == "" ? root : root.Find(track.node))
            ?? throw new FormatException($"there is no node '{track.node}'");

        string[] words = track.property.Split('.');
        if (words is [_, .., [var letter]] && PartLetters.Contains(letter))
        {
            // Both spellings share one numbering: y is at 1, and g at 5 gives 5 % 4 = 1 too.
            _part = PartLetters.IndexOf(letter) % 4;
            words = words[..^1];
        }

        _owner =
            words.Length == 1
                ? _node
                : _node.Components.FirstOrDefault(component => component.GetType().Name == words[0])
                    ?? throw new FormatException($"the node has no {words[0]}");
        _member =
            AnimatedMember.Of(_owner, words[^1]) ?? throw new FormatException($"'{words[^1]}' cannot be animated");
        _rest = _member.Read(_owner);
    }

    public void Show(ClipTrack track, float time)
    {
        var value = track.At(time, _member.IsStepped);
        Write(track.relative ? _rest + value : value);
    }

    public void Rest() => Write(_rest);

    /// <summary>
    /// For a single part, the other numbers are read back first and kept. With "at.y", a value of
    /// 2.5 changes y and leaves x and z as they are now.
    /// </summary>
    private void Write(Vector4 value)
    {
        if (_node == null)
            return;
        _member.Write(_owner, _part == Whole ? value : _member.Read(_owner).WithElement(_part, value[_part]));
    }
}
