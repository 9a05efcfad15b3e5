namespace Grumbleton.Level;

/// <summary>The two movements that most course objects share.</summary>
internal static class Motions
{
    /// <summary>There and back without end, each way in that many seconds.</summary>
    public static float Shuttle(float from, float to, float seconds, float time) =>
        Interpolate.Between(from, to).In(seconds).WithExtraLoops(1, LoopMode.Reverse).At(time, wrapSeconds: true);

    /// <summary>A swollen scale that bounces back to rest.</summary>
    public static Vector3 Settle(Vector3 from, Vector3 to, float seconds, float time) =>
        Interpolate.Between(from, to).In(seconds).WithEase(Ease.EaseOutBounce).At(time, wrapSeconds: false);
}
