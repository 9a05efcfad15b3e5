/*
 * Turns a guy's state into a force at each call of Step. Engage gives him a target: an archer aims
 * at it, anyone else charges until it dies, makes for the pyramid or his time runs out. Disengage
 * drops the target and sets him Running again. The two pyramid states are handed on to guy.Climb.
 * Step reads _targetGuy unchecked, so it must be set while he is Aiming or RunningToTargetGuy.
 */
namespace Grumbleton.Combat;

/// <summary>Chooses a guy's force from his state. He steers straight at his target and finds no path.</summary>
internal sealed class GuyMovement(GuyController guy)
{
    private const float KnightRunFactor = 1.6f;
    private const float SprintingKnightMass = 6f;

    private GuyController? _targetGuy;
    private float _giveUpRunningToTargetGuyTime;
    private float _aimTime;
    private bool _initedAim;
    private bool _finalSprint;

    private readonly GuySidestep _sidestep = new(guy);

    private float Speed => guy._maxSpeed * (_finalSprint ? QvGameGlobals.finalSprintSpeed : 1f);

    public void Reset()
    {
        (_targetGuy, _finalSprint) = (null, false);
        _sidestep.Reset();
        guy.Force = guy._defaultDir * guy._maxSpeed;
    }

    /// <summary>
    /// Reset leaves this flag alone, so a good archer gets another shot without a wait only after
    /// this call.
    /// </summary>
    public void ForgetFirstShot() => _initedAim = false;

    public void Engage(GuyController target)
    {
        if (IsAtPyramid(guy) || IsAtPyramid(target))
            return;
        _targetGuy = target;
        // Starts his out-of-sight countdown, which does not run for a guy who has neither walked
        // nor fought.
        guy.Presence.Arm();
        if (guy.isArcher)
        {
            TakeAim();
            return;
        }
        guy.state = GuyState.RunningToTargetGuy;
        // He steers straight, so without a limit he could push for ever towards a living target he
        // cannot reach.
        _giveUpRunningToTargetGuyTime = Clock.Time + Dice.Range(7f, 12f);
        guy.Charge();
    }

    /// <summary>Lets go of his target without a change of state, as he is parked.</summary>
    public void Forget() => _targetGuy = null;

    public void Disengage() => (_targetGuy, guy.state) = (null, GuyState.Running);

    public void StartFinalSprint()
    {
        _finalSprint = true;
        if (guy.isLargeKnight)
            guy.Rigidbody.Mass = SprintingKnightMass;
    }

    public void Step()
    {
        switch (guy.state)
        {
            case GuyState.Running:
                // Direction also advances the sidestep's stuck timer, so call it once a step. The
                // knight's factor counts in this state alone: at a Speed of 2 he runs at 3.2 but
                // charges at 2.
                guy.Force = _sidestep.Direction() * Speed * (guy.isLargeKnight ? KnightRunFactor : 1f);
                break;
            case GuyState.RunningToTargetGuy:
                if (_targetGuy!.IsDead || IsAtPyramid(_targetGuy) || Clock.Time > _giveUpRunningToTargetGuyTime)
                    Disengage();
                else
                    guy.Force = Towards(_targetGuy) * Speed;
                break;
            case GuyState.RunningToTargetPos:
                guy.Climb.Approach(Speed);
                break;
            case GuyState.Climbing:
                guy.Climb.Ascend(Speed);
                break;
            case GuyState.Aiming when _targetGuy!.IsDead:
                Disengage();
                break;
            case GuyState.Aiming:
                // Too weak to carry him far. His body turns to face it.
                guy.Force = Towards(_targetGuy);
                if (Clock.Time > _aimTime)
                    Shoot(_targetGuy);
                break;
        }
    }

    private static bool IsAtPyramid(GuyController guy) => guy.state is GuyState.RunningToTargetPos or GuyState.Climbing;

    /// <summary>
    /// Normalised with the height still in it, so a difference in height shortens the result: an
    /// offset of (3, 0, 4) gives (0.6, 0).
    /// </summary>
    private Vector2 Towards(GuyController target) => (target.Node.Position - guy.Node.Position).Normalized.XY;

    private void TakeAim()
    {
        guy.state = GuyState.Aiming;
        float wait = guy.IsGood
            ? Dice.Range(QvGameGlobals.goodArcherMinAimTime, QvGameGlobals.goodArcherMaxAimTime)
            : Dice.Range(QvGameGlobals.archerMinAimTime, QvGameGlobals.archerMaxAimTime);
        // With no wait, a good archer shoots at the first Step later than this moment.
        _aimTime = Clock.Time + (guy.IsGood && !_initedAim ? 0f : wait);
        _initedAim = true;
        guy.archerAnim!.Aim();
    }

    private void Shoot(GuyController target)
    {
        guy.PlayCombatEffect();
        guy.archerAnim!.Shoot();
        var bow = guy.currentAppearance.bow!.Node;
        if (TemplateManager.instance.GetNewInstance("Arrow") is { } arrow)
        {
            (arrow.Position, arrow.Rotation) = (bow.Position, bow.Rotation);
            arrow.Require<ArrowScript>().Init(target);
        }
        // He goes back to Running even if no arrow could be made, so each shot needs a new Engage.
        Disengage();
    }
}
