namespace Grumbleton.Engine;

/// <summary>The keyframes of one property.</summary>
[Authored]
public sealed class ClipTrack
{
    /// <summary>The path from the animator's node; empty for that node itself.</summary>
    public string node = "";

    /// <summary>A member of the node, or `Component.member`; either may end in one part, such as `.y` or `.a`.</summary>
    public string property = "";

    /// <summary>The shape of the way from each key to the next.</summary>
    public Ease ease = Ease.EaseInOutSine;

    /// <summary>Adds the keys to the value the property had before it was first animated.</summary>
    public bool relative;

    /// <summary>Each is a time and then the value's numbers. A single number stands for all of them.</summary>
    public float[][] keys = [];

    internal float End => keys.Length > 0 ? keys[^1][0] : 0f;

    /// <param name="stepped">Holds each key until the next, for values that cannot be blended.</param>
    internal Vector4 At(float time, bool stepped)
    {
        int next = 0;
        while (next < keys.Length && keys[next][0] <= time)
            next++;
        if (next == 0 || next == keys.Length || stepped)
            return ValueOf(keys[Math.Max(0, next - 1)]);

        float[] from = keys[next - 1];
        float[] to = keys[next];
        return Vector4.Lerp(ValueOf(from), ValueOf(to), ease.At((time - from[0]) / (to[0] - from[0])));
    }

    /// <exception cref="FormatException">The keys cannot be played.</exception>
    internal void CheckKeys()
    {
        if (keys.Length == 0)
            throw new FormatException("it has no keys");
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i].Length is < 2 or > 5)
                throw new FormatException("a key is a time and one to four numbers");
            if (i > 0 && keys[i][0] < keys[i - 1][0])
                throw new FormatException("its keys are not in the order of their times");
        }
    }

    private static Vector4 ValueOf(float[] key) =>
        key.Length == 2
            ? new Vector4(key[1])
            : new Vector4(key[1], key[2], key.Length > 3 ? key[3] : 0f, key.Length > 4 ? key[4] : 1f);
}
