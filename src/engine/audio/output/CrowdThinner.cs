namespace Grumbleton.Engine;

/// <summary>
/// Drops effects that would only pile onto copies of themselves. The same samples at the same pitch add up to one loud
/// sound when they begin together, and to a buzz when they begin at every frame.
/// </summary>
internal sealed class CrowdThinner
{
    private const int CopiesAtOnce = 3;

    // Seconds between two copies. It varies, since an even beat this fast is heard as a tone.
    private const float ShortestGap = 0.04f;
    private const float LongestGap = 0.1f;

    private readonly List<(Sound Sound, float Speed, double NextFrom, double End)> _sounding = [];
    private readonly Random _random = new(1);

    /// <param name="now">Seconds of sound that the device has drawn.</param>
    public bool Admits(Sound sound, float speed, double now)
    {
        int copies = 0;
        for (int i = _sounding.Count - 1; i >= 0; i--)
        {
            var other = _sounding[i];
            if (now >= other.End)
                _sounding.RemoveAt(i);
            else if (other.Sound == sound && other.Speed == speed && (now < other.NextFrom || ++copies == CopiesAtOnce))
                return false;
        }

        float gap = float.Lerp(ShortestGap, LongestGap, _random.NextSingle());
        _sounding.Add((sound, speed, now + gap, now + MathF.Max(gap, sound.Length)));
        return true;
    }
}
