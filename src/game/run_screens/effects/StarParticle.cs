/*
 * Flies one star from the edge of a rectangle and removes it. Init picks the starting point,
 * direction and speed, then starts Shrink_CR, which destroys the node when its time is up.
 * Meanwhile OnFrame applies gravity and stretches and turns the tail. Velocity is kept in canvas
 * units and pos in pixels, with scale converting between them.
 */
namespace Grumbleton.RunScreens;

/// <summary>One star of a <see cref="StarParty"/>: it flies out, falls and shrinks away.</summary>
public sealed class StarParticle : Component
{
    // In canvas units and seconds.
    private const float LaunchSpeed = 300f;
    private const float Gravity = 400f;
    private const float SpeedAtFullTail = 150f;

    public UiNode rectTRN = null!;
    public Node star = null!;
    public Node? tail;
    public bool onlyUp;

    [Runtime]
    public Vector3 pos,
        move,
        tailScale;

    /// <summary>Pixels to a canvas unit.</summary>
    [Runtime]
    public float scale;

    [Runtime]
    public float speed;

    public void Init(UiNode rectangle, int index, int amount, float scale, float maxSpeed)
    {
        this.scale = scale;
        var size = rectangle.Rect.Size;
        // Index spreads the stars evenly round the edge and the random part loosens the spacing:
        // the last of 20 has a share of 0.95 to 1.05.
        var fromCentre = PointOnEdge(size, (float)index / amount + QvRandom.value * 0.1f) * scale;
        rectTRN.Position = pos = rectangle.Position + fromCentre.XYZ;

        move = fromCentre.XYZ * QvRandom.Range(0.5f, 1f);
        var aspect = size.X / size.Y;
        // Evens out the directions of a wide rectangle: at 200 by 100, the corner offset (100,
        // -50) becomes (50, -50), a true diagonal.
        if (aspect > 0f)
            move.X /= aspect;
        else
            move.Y /= aspect;
        if (onlyUp)
            move.Y = MathF.Abs(move.Y);

        speed = QvRandom.Range(0.25f * maxSpeed, maxSpeed);
        // Only the direction of move survives; speed alone sets the pace, so 1 launches at 300
        // units a second.
        move = move.Normalized * speed * LaunchSpeed;
        if (tail != null)
            tailScale = tail.LocalScale;
        star.LocalScale = new(QvRandom.Range(0.5f, 1.5f));
        // The node must be active before Init, or the routine that destroys the star never starts.
        if (Node.IsActive)
            StartRoutine(Shrink_CR());
    }

    protected override void OnFrame()
    {
        move.Y -= Gravity * Clock.RealDelta;
        rectTRN.Position = pos += move * scale * Clock.RealDelta;
        if (tail == null)
            return;
        // At 150 units a second the tail has length scale 1, at 300 it has 2.
        tailScale.Y = move.Length() / SpeedAtFullTail;
        tail.LocalScale = tailScale;
        tail.LocalAngles = new(0f, 0f, QvMath.GetAngle(move.X, -move.Y, upIsZero: true));
    }

    /// <summary>Clockwise from the top left corner. A share beyond 1 runs on past that corner.</summary>
    private static Vector2 PointOnEdge(Vector2 size, float share)
    {
        // For 200 by 100 and a share of 0.5, way is 300, which gives (200, -100) from the top
        // left, or (100, -50) from the centre: the bottom right corner.
        var (width, height) = (size.X, size.Y);
        var way = share * 2f * (width + height);
        var fromTopLeft =
            way <= width ? new Vector2(way, 0f)
            : way <= width + height ? new Vector2(width, width - way)
            : way <= 2f * width + height ? new Vector2(2f * width + height - way, -height)
            : new Vector2(0f, way - 2f * (width + height));
        return fromTopLeft + new Vector2(-width, height) / 2f;
    }

    private IEnumerator<Wait> Shrink_CR()
    {
        // Faster stars live longer: a speed of 0.25 lasts 0.75 seconds, 1 lasts 3.
        var duration = speed * 3f;
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            Node.LocalScale = new(QvLerp.EaseInOutCubic(1f, 0.001f, elapsed, duration));
            yield return Wait.EndOfFrame;
        }
        Node.Destroy();
    }
}
