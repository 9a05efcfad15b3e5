namespace Grumbleton.Engine;

/// <summary>Tweens that knock a node's size about and leave it as it began.</summary>
public static class Jolts
{
    /// <summary>Swings out by <paramref name="punch"/>, then to and fro ever less.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings to the other side: 0 not at all, 1 as far as out.</param>
    public static Tween PunchScale(
        this Node node,
        Vector3 punch,
        float seconds,
        int vibrato = 10,
        float elasticity = 1f
    ) => Through(Punch(punch, seconds, vibrato, elasticity), node, seconds);

    /// <summary>Trembles by up to <paramref name="strength"/> on each axis, dying away.</summary>
    public static Tween ShakeScale(this Node node, Vector3 strength, float seconds, int vibrato = 10) =>
        Through(Shake(strength, seconds, vibrato), node, seconds);

    private static Vector3[] Punch(Vector3 punch, float seconds, int vibrato, float elasticity) =>
        Swings(seconds, vibrato, swing => swing % 2 == 0 ? punch : -punch * elasticity);

    // Steps of unrelated angles look random, and leave the game's dice alone.
    private static Vector3[] Shake(Vector3 strength, float seconds, int vibrato) =>
        Swings(
            seconds,
            vibrato,
            swing => strength * Vector3.Cos(new Vector3(2.4f, 3.7f, 1.9f) * swing + new Vector3(0f, 2f, 4f))
        );

    /// <summary>The offsets to pass through; the first and the last are zero.</summary>
    private static Vector3[] Swings(float seconds, int vibrato, Func<int, Vector3> fullSwing)
    {
        int legs = Math.Max(2, (int)(vibrato * seconds));
        var offsets = new Vector3[legs + 1];
        for (int swing = 0; swing < legs - 1; swing++)
            offsets[swing + 1] = fullSwing(swing) * (1f - (float)swing / legs);
        return offsets;
    }

    private static Tween Through(Vector3[] offsets, Node node, float seconds) =>
        new ValueTween<Vector3>(
            node,
            seconds,
            () => node.LocalScale,
            value => node.LocalScale = value,
            (rest, t) => rest + OffsetAt(offsets, t),
            Ease.Linear
        );

    private static Vector3 OffsetAt(Vector3[] offsets, float progress)
    {
        float place = progress * (offsets.Length - 1);
        int leg = Math.Clamp((int)place, 0, offsets.Length - 2);
        return Vector3.Lerp(offsets[leg], offsets[leg + 1], Ease.EaseOutQuad.At(place - leg));
    }
}
