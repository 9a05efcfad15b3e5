namespace Grumbleton.Combat;

/// <summary>
/// Frees a running guy who has stopped against the sand. He only pushes up the course, so under an overhang (the top of a
/// pit beside his trench, the corner where the sand meets a rock) he would stand for good. After a moment without headway he
/// slides sideways, towards where the crowd flows on, along the edge that holds him, until it lets him go up again. A crowd
/// that stands, as before a trench still to be dug, stays as it is.
/// </summary>
internal sealed class GuySidestep(GuyController guy)
{
    /// <summary>World units a second up the course below which he makes no headway: a tenth of his running pace.</summary>
    private const float StuckSpeed = 0.25f;

    /// <summary>Seconds of game time.</summary>
    private const float StuckSeconds = 0.5f;

    /// <summary>Seconds of game time.</summary>
    private const float SlideSeconds = 0.45f;

    /// <summary>World units a second up the course: those who run faster than this are flowing on.</summary>
    private const float FlowingSpeed = 0.6f;

    /// <summary>The share of the crowd that must be flowing on before anyone follows it.</summary>
    private const float FlowingShare = 0.2f;

    /// <summary>World units across: nearer the flow than this, there is no side to go to.</summary>
    private const float AloneBy = 0.6f;

    private static float _flowTime = -1f;
    private static float? _flowX;

    private float _stuckFor;
    private float _slideUntil;
    private float _side;

    public void Reset() => (_stuckFor, _slideUntil) = (0f, 0f);

    /// <summary>The way he runs: up the course, or sideways while he slides free.</summary>
    public Vector2 Direction()
    {
        if (Clock.Time < _slideUntil)
            return new(_side, 0f);
        if (!MaySlide())
        {
            _stuckFor = 0f;
            return guy._defaultDir;
        }

        _stuckFor = guy.Rigidbody.Velocity.Y < StuckSpeed ? _stuckFor + Clock.Delta : 0f;
        if (_stuckFor < StuckSeconds || FlowX() is not { } flowX)
            return guy._defaultDir;
        float towardsFlow = flowX - guy.Node.Position.X;
        if (MathF.Abs(towardsFlow) < AloneBy)
            return guy._defaultDir;

        (_stuckFor, _side, _slideUntil) = (0f, MathF.Sign(towardsFlow), Clock.Time + SlideSeconds);
        return new(_side, 0f);
    }

    /// <summary>
    /// The mean x of the guys who are flowing on up the course, or none while too few of them do; found once a frame for all
    /// who ask.
    /// </summary>
    private static float? FlowX()
    {
        if (_flowTime == Clock.Time)
            return _flowX;
        float sum = 0f;
        int flowing = 0;
        var crowd = LevelManager.instance.goodGuys;
        foreach (var each in crowd)
            if (each.Rigidbody.Velocity.Y > FlowingSpeed)
                (sum, flowing) = (sum + each.Node.Position.X, flowing + 1);
        bool flows = flowing > 0 && flowing >= FlowingShare * crowd.Count;
        (_flowTime, _flowX) = (Clock.Time, flows ? sum / flowing : null);
        return _flowX;
    }

    // Past the finish line the crowd must come to rest, and before the run it waits for the first drag.
    private bool MaySlide() =>
        guy.IsGood
        && !guy.allowedOutside
        && guy._defaultDir == Vector2.UnitY
        && QvGameManager.instance != null
        && QvGameManager.instance.state == GameState.game;
}
