namespace Grumbleton.Meta;

/// <param name="soft">The gentle motion of a wall piece, as against the bounce of a whole building.</param>
public readonly record struct GrowType(Node model, bool soft);

/// <summary>How a cell's models rise from the ground and sink into it.</summary>
internal static class SlotMotion
{
    // A little narrow, so that the faces of an old and a new model do not fight.
    private static readonly Vector3 _flat = new(0.99f, 0.1f, 0.99f);

    public static IEnumerator<Wait> GrowModel_CR(GrowType grow, bool fromNothing)
    {
        float seconds = grow.soft ? 0.25f : 0.5f;
        for (float start = Clock.Time; Clock.Time - start < seconds && grow.model != null; )
        {
            grow.model.LocalScale = Scale(
                grow,
                fromNothing ? Vector3.Zero : _flat,
                Vector3.One,
                Clock.Time - start,
                seconds
            );
            yield return Wait.PhysicsStep;
        }
        if (grow.model != null)
            grow.model.LocalScale = Vector3.One;
    }

    public static IEnumerator<Wait> RemoveModel_CR(GrowType remove)
    {
        const float VanishSeconds = 0.25f;
        float seconds = remove.soft ? 0.4f : 0.5f;
        float start = Clock.Time;
        // Two tiles at one height would flicker through each other.
        remove.model.LocalPosition -= Vector3.UnitY * 0.01f;
        if (remove.soft)
            yield return Wait.Seconds(0.2f);
        while (Clock.Time - start < seconds)
        {
            remove.model.LocalScale = Scale(remove, new(0.99f), _flat, Clock.Time - start, seconds);
            yield return Wait.PhysicsStep;
        }
        for (start = Clock.Time; !remove.soft && Clock.Time - start < VanishSeconds; )
        {
            remove.model.LocalScale = QvLerp.EaseInCubic(_flat, Vector3.Zero, Clock.Time - start, VanishSeconds);
            yield return Wait.PhysicsStep;
        }
        remove.model.Destroy();
    }

    private static Vector3 Scale(GrowType motion, Vector3 from, Vector3 to, float time, float seconds) =>
        motion.soft ? QvLerp.EaseInOutCubic(from, to, time, seconds) : QvLerp.EaseOutBounce(from, to, time, seconds);
}
