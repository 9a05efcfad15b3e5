namespace Grumbleton.Foundation;

/// <summary>Angles in degrees, compass directions and plane geometry.</summary>
public static class QvMath
{
    private const float RadiansPerDegree = 0.017453292f;
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Indexed by <see cref="Direction"/>.</summary>
    public static readonly IReadOnlyList<Vector3> dirList = [new(0, 0, 1), new(1, 0, 0), new(0, 0, -1), new(-1, 0, 0)];

    public enum Direction
    {
        Up,
        Right,
        Down,
        Left,
    }

    public enum Axis
    {
        x,
        y,
        z,
    }

    public record struct HitVector(bool inside, float time, Vector2 position);

    public record struct Circle(float x, float y, float vx, float vy, float radius, bool didCollide = false);

    public record struct PosDir(Vector3 pos, Vector3 dir, bool didCollide = false);

    public record struct PolePos(Vector3 pos, Vector3 axis, float height, float radius);

    /// <summary>
    /// The direction of (dx, dy), from -180 to 180: counter-clockwise from +x, or with
    /// <paramref name="upIsZero"/> clockwise from +y. The zero vector points down.
    /// </summary>
    public static float GetAngle(float dx, float dy, bool upIsZero)
    {
        if (dx == 0)
            return upIsZero ? (dy > 0 ? 0f : -180f) : (dy > 0 ? 90f : -90f);

        var angle = MathF.Atan(dy / dx) * DegreesPerRadian;
        if (dx < 0)
            angle += 180f;
        else if (dy < 0)
            angle += 360f;
        return FixAngle(upIsZero ? 90f - angle : angle);
    }

    public static float GetAngleY(Vector3 v) => FixAngle(90f - GetAngle(v.X, v.Z, false));

    /// <summary>The same direction, from -180 to 180.</summary>
    public static float FixAngle(float angle) =>
        (angle % 360f) switch
        {
            > 180f and var over => over - 360f,
            < -180f and var under => under + 360f,
            var within => within,
        };

    public static float ProgressInIntervall(float value, float min, float max) =>
        Math.Clamp((value - min) / (max - min), 0f, 1f);

    public static float Sin(float angle) => MathF.Sin(angle * RadiansPerDegree);

    public static float Cos(float angle) => MathF.Cos(angle * RadiansPerDegree);

    public static float Tan(float angle) => MathF.Tan(angle * RadiansPerDegree);

    /// <summary>Counter-clockwise.</summary>
    public static Vector2 RotateVector2d(Vector2 v, float degrees)
    {
        var (sin, cos) = (Sin(degrees), Cos(degrees));
        return new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>Turns the vector's shadow on the ground plane; the result's y is 0.</summary>
    public static Vector3 RotateVectorY(Vector3 v, float degrees)
    {
        var turned = RotateVector2d(new(v.X, v.Z), degrees);
        return new(turned.X, 0, turned.Y);
    }

    public static Vector2 Perpendicular(Vector2 v) => RotateVector2d(v, 90f);

    public static Vector2 ReflectVector2(Vector2 move, Vector2 normal) => Vector2.Reflect(move, normal.Normalized);

    public static Direction OppositeDirection(Direction d) => AddDirection(d, Direction.Down);

    public static Direction AddDirection(Direction d1, Direction d2) => (Direction)(((int)d1 + (int)d2) % 4);

    public static Direction SubtractDirection(Direction d1, Direction d2) => (Direction)(((int)d1 + 4 - (int)d2) % 4);

    public static Vector3 Direction2Vector(Direction d) => dirList[(int)d];

    public static float Direction2Angle(Direction d) => GetAngleY(Direction2Vector(d));

    public static float GetAxisValue(Vector3 v, Axis a) => a is >= Axis.x and <= Axis.z ? v[(int)a] : 0f;

    /// <summary>
    /// Where a path from b1 to b2 crosses the line of a wall from w1 to w2. <c>time</c> is the
    /// fraction of the path, and <c>inside</c> says that the crossing lies on the wall itself.
    /// </summary>
    public static HitVector FindIntersection(Vector2 b1, Vector2 b2, Vector2 w1, Vector2 w2)
    {
        var (path, wall, offset) = (b2 - b1, w2 - w1, b1 - w1);
        var crossing = Cross(path, wall);
        if (crossing == 0)
            return default;
        var alongWall = Cross(path, offset) / crossing;
        return new(alongWall is >= 0 and <= 1, Cross(wall, offset) / crossing, w1 + alongWall * wall);
    }

    /// <summary>Positive for a clockwise outline.</summary>
    public static float PolygonArea(IReadOnlyList<Vector2> vectors)
    {
        var doubled = 0f;
        for (int i = 0, previous = vectors.Count - 1; i < vectors.Count; previous = i++)
            doubled += (vectors[previous].X + vectors[i].X) * (vectors[previous].Y - vectors[i].Y);
        return doubled * 0.5f;
    }

    /// <summary>The foot of the perpendicular from (x0, y0), or that point when the line has no length.</summary>
    public static Vector2 ClosestPointonLine(float lx1, float ly1, float lx2, float ly2, float x0, float y0)
    {
        Vector2 start = new(lx1, ly1),
            line = new(lx2 - lx1, ly2 - ly1),
            point = new(x0, y0);
        var lengthSquared = line.LengthSquared();
        return lengthSquared <= 1e-5f ? point : start + line * (Vector2.Dot(point - start, line) / lengthSquared);
    }

    /// <summary>Puts the moving circle where its line of travel first touches the resting one, if it does.</summary>
    public static Circle DynamicCircleStaticCircleCollision(Circle circle1, Circle circle2)
    {
        var heading = new Vector2(circle1.vx, circle1.vy);
        // A circle at rest has no line of travel.
        if (heading.LengthSquared() <= 1e-5f)
            return circle1;

        var nearest = ClosestPointonLine(
            circle1.x,
            circle1.y,
            circle1.x + circle1.vx,
            circle1.y + circle1.vy,
            circle2.x,
            circle2.y
        );
        var reach = circle1.radius + circle2.radius;
        var overlap = reach * reach - Vector2.DistanceSquared(nearest, new(circle2.x, circle2.y));
        if (overlap < 0)
            return circle1;

        var touch = nearest - heading.Normalized * MathF.Sqrt(overlap);
        return circle1 with { x = touch.X, y = touch.Y, didCollide = true };
    }

    /// <summary>The circle test in the ground plane for an upright pole, else in the x-y plane.</summary>
    public static PosDir BallCollidePole(PosDir posDir, float ballRadius, PolePos polePos)
    {
        var across = (int)(polePos.axis == Vector3.UnitY ? Axis.z : Axis.y);
        var position = posDir.pos;
        var ball = DynamicCircleStaticCircleCollision(
            new(position.X, position[across], posDir.dir.X, posDir.dir[across], ballRadius),
            new(polePos.pos.X, polePos.pos[across], 0, 0, polePos.radius)
        );
        position.X = ball.x;
        position[across] = ball.y;
        return posDir with { pos = position, didCollide = ball.didCollide };
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
