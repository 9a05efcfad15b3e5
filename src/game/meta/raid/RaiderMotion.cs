namespace Grumbleton.Meta;

/// <summary>How a raider turns as he runs, and how he ends his run.</summary>
internal static class RaiderMotion
{
    private const float DegreesPerSecond = 270f;
    private const float StillSpeedSquared = 0.001f;

    /// <param name="moved">The way covered since the last frame.</param>
    public static void Turn(Node rotationRoot, Vector3 moved, Vector2 velocity)
    {
        float goal =
            velocity.LengthSquared() < StillSpeedSquared ? 0f : Vector2.UnitY.SignedAngleTo(moved.XY.Normalized);
        float angle = rotationRoot.Angles.Z;
        float step = Maths.MoveTowards(0f, Maths.DeltaAngle(angle, goal), DegreesPerSecond * Clock.Delta);
        rotationRoot.Rotation = Quaternion.Euler(0f, 0f, angle + step);
    }

    public static void Leap(Node raider, Node building, Action landed)
    {
        raider.CompleteTweens();
        raider.MoveTo(building.Position, Dice.Range(0.15f, 0.3f)).OnComplete(landed);
    }
}
