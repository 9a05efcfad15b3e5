namespace Grumbleton.Combat;

/// <summary>How far the crowd stretches along the course. With nobody in it, the front is −∞ and the rear +∞.</summary>
internal readonly record struct CrowdSpan(GuyController? FrontGuy, float Front, float Rear)
{
    /// <summary>Those who never left the start are not waited for.</summary>
    private const float SandEdge = -2f;
    private const float LongestSpan = 11f;

    public static CrowdSpan Of(List<GuyController> guys)
    {
        var span = new CrowdSpan(null, float.NegativeInfinity, float.PositiveInfinity);
        foreach (var guy in guys)
        {
            float y = guy.Node.Position.Y;
            if (y > span.Front)
                span = span with { FrontGuy = guy, Front = y };
            if (y < span.Rear && y > SandEdge)
                span = span with { Rear = y };
        }
        return guys.Count > 0 && span.Front <= SandEdge ? span with { Rear = span.Front } : span;
    }

    public float Blend(float frontWeight) =>
        frontWeight * Front + (1f - frontWeight) * MathF.Max(Rear, Front - LongestSpan);
}
