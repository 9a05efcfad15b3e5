namespace Grumbleton.Combat;

/// <summary>
/// Frees a running guy who has stopped against the sand. He only pushes up the course, so under an overhang (the top of a
/// pit beside his trench, the corner where the sand meets a rock) he would stand for good. After a moment without headway he
/// slides sideways, towards the crowd, along the edge that holds him, until it lets him go up again.
/// </summary>
internal sealed class GuySidestep(GuyController guy)
{
    /// <summary>World units a second up the course below which he makes no headway: a tenth of his running pace.</summary>
    private const float StuckSpeed = 0.25f;

    /// <summary>Seconds of game time.</summary>
    private const float StuckSeconds = 0.5f;

    /// <summary>Seconds of game time.</summary>
    private const float SlideSeconds = 0.45f;

    /// <summary>World units across: nearer the crowd than this, there is no side to go to.</summary>
    private const float AloneBy = 0.6f;

    private static float _centreTime = -1f;
    private static float _centreX;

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
        float towardsCrowd = CrowdX() - guy.Node.Position.X;
        if (_stuckFor < StuckSeconds || MathF.Abs(towardsCrowd) < AloneBy)
            return guy._defaultDir;

        (_stuckFor, _side, _slideUntil) = (0f, MathF.Sign(towardsCrowd), Clock.Time + SlideSeconds);
        return new(_side, 0f);
    }

    /// <summary>The crowd's mean x, found once a step for all who ask.</summary>
    private static float CrowdX()
    {
        if (_centreTime == Clock.Time)
            return _centreX;
        var crowd = LevelManager.instance.goodGuys;
        float sum = 0f;
        foreach (var each in crowd)
            sum += each.Node.Position.X;
        (_centreTime, _centreX) = (Clock.Time, crowd.Count > 0 ? sum / crowd.Count : 0f);
        return _centreX;
    }

    // Past the finish line the crowd must come to rest, and before the run it waits for the first drag.
    private bool MaySlide() =>
        guy.IsGood
        && !guy.allowedOutside
        && guy._defaultDir == Vector2.UnitY
        && QvGameManager.instance != null
        && QvGameManager.instance.state == GameState.game;
}
