/*
 * Takes a guy into a hole in two phases: a short slide towards it while he starts to drop, then a
 * straight sink. Into schedules his death by the hole's own delay and starts the routine, so death
 * and movement run on separate clocks. Between the phases the hole's emitter, if it has one, is
 * moved to him and played.
 */
namespace Grumbleton.Combat;

/// <summary>Slides a guy over the rim of a hole and sinks him out of sight.</summary>
internal sealed class GuyFall(GuyController guy)
{
    private const float SlideSeconds = 0.25f;
    private const float SlideDistance = 0.3f;
    private const float SinkSeconds = 3f;
    private const string CohortWithoutDrowning = "Counter191";

    public void Into(HoleScript hole)
    {
        guy.InHole = true;
        guy.CallLater(guy.FallDie, hole.deathDelay);
        guy.StartRoutine(Fall_CR(hole));
    }

    private IEnumerator<Wait> Fall_CR(HoleScript hole)
    {
        var start = guy.Node.Position;
        var toHole = hole.Node.Position - start;
        // A hole with a circle draws him straight at its centre. Any other draws him along a
        // diagonal by the signs alone: an offset of (2, -0.5) gives (1, -1), so he slides 0.3 on
        // each axis.
        var way =
            hole.circle != null
                ? toHole.Normalized
                : new(MathF.CopySign(1f, toHole.X), MathF.CopySign(1f, toHole.Y), 0f);
        var end = start + way * SlideDistance;
        guy.Rigidbody.Velocity = Vector2.Zero;

        float drop = 0f;
        for (float t = 0f; t < SlideSeconds; t += Clock.PhysicsStep)
        {
            drop = QvLerp.EaseInCubic(0f, 1f, t, SlideSeconds);
            guy.Node.Position = QvLerp.EaseOutCubic(start, end, t, SlideSeconds) + Vector3.UnitZ * drop;
            yield return Wait.PhysicsStep;
        }

        guy.Rigidbody.Velocity = Vector2.Zero;
        if (hole != null && hole.party != null)
            Splash(hole.party);
        for (float t = 0f; t < SinkSeconds; t += Clock.PhysicsStep)
        {
            // The drop no longer changes here: the depth reached in the last slide step becomes
            // his sinking per physics step.
            guy.Node.Position += Vector3.UnitZ * drop;
            yield return Wait.PhysicsStep;
        }
    }

    private void Splash(Emitter party)
    {
        party.Node.Position = guy.Node.Position.WithZ(0.1f);
        party.Play();
        SoundManager.Instance.Splash(guy);
        if (Publisher.Sdk.Cohort != CohortWithoutDrowning)
            PowerManager.Instance.AddDrowned();
    }
}
