/*
 * Runs one citizen as a state machine, advanced once per physics step. It waits briefly, steps out
 * of its home and then alternates between walking to a neighbouring cell and choosing the next
 * with CitizenRoutes, with idle pauses between. Choosing a house or castle leads to enteringHouse,
 * then to removal. GroundBody does the moving and reports touches, which end the walk at a hearth
 * or make the citizen join another.
 */
namespace Grumbleton.Meta;

/// <summary>Leaves a house, strolls from cell to cell, falls in behind older citizens and goes in at another door.</summary>
public sealed class CitizenGuyScript : Component, IGroundTouch
{
    public enum State
    {
        /// <summary>
        /// Comes first, so it is the state that a new citizen starts in.
        /// </summary>
        waitStart,
        init,
        idle,
        walking,
        turn,
        enteringHouse,
        destroy,
        disabled,
    }

    private const float WalkSpeed = 0.5f;
    private const float AccelerationForce = 3f;
    /// <summary>
    /// Larger than the distance to a neighbouring cell, so the first step towards a new target
    /// cannot pass for an arrival.
    /// </summary>
    private const float FarAway = 100f;

    /// <summary>Starts disabled, until the citizen sets out.</summary>
    public GroundBody rbody = null!;
    public CitizenLook look = null!;

    private SlotVector _slotPos;
    private Vector3 _walkDir;
    private float _lastDistToTarget;
    /// <summary>
    /// Slow steps in a row while walking. The 31st gives a short idle and then a new turn, which
    /// frees a citizen who is stuck.
    /// </summary>
    private int _stillCounter;
    private float _waitUntil;

    public State state { get; private set; }
    public SlotVector slotDir { get; private set; }
    public CitySlotScript? targetSlot { get; private set; }

    /// <summary>The seed of the next turn, shared by those who walk together; 0 for one who walks alone.</summary>
    public int turnCount { get; private set; }

    /// <summary>Lower for those who came out earlier.</summary>
    public int citizenID { get; set; }

    private static CityManager City => CityManager.instance;
    private static int IdleSeconds => QvRandom.Range(1, 8, include: false);
    /// <summary>
    /// Needs a target, which is set before the state becomes walking or enteringHouse.
    /// </summary>
    private Vector3 ToTarget => targetSlot!.Node.Position - rbody.Position;

    public void OnTouch(GroundBody other)
    {
        // Hearths count only while entering, or citizens would go back in as they leave their own
        // home.
        if (state == State.enteringHouse && other.Node.Tag == CitizenSpawnScript.Tag)
            GoIn();
        else if (other.Node.Get<CitizenGuyScript>() is { } guy)
            MaybeFollow(guy);
    }

    protected override void OnStart()
    {
        _waitUntil = Clock.Time + 0.5f;
        Node.LocalScale = new(0.1f);
    }

    /// <summary>
    /// A citizen that was switched off with the city is cleared away at its first physics step
    /// after coming back.
    /// </summary>
    protected override void OnDisabled() => state = State.destroy;

    protected override void OnPhysicsStep()
    {
        switch (state)
        {
            case State.waitStart when Clock.Time >= _waitUntil:
                FaceTheDoor();
                break;
            case State.init:
                SetOut();
                break;
            case State.idle:
                state = Clock.Time > _waitUntil ? State.turn : state;
                rbody.Velocity *= 0.9f;
                look.WalkAnimation(rbody.Velocity);
                break;
            case State.walking:
                Walk();
                WatchProgress();
                break;
            case State.turn:
                Turn();
                break;
            case State.enteringHouse:
                Walk();
                // Reaching the middle of the cell also counts, in case no hearth was touched.
                if (ToTarget.Length() < 0.16f)
                    GoIn();
                break;
            case State.destroy:
                state = State.disabled;
                // After GoIn the citizen is already off the list, and removing it again does
                // nothing.
                City.population.RemoveGuy(this);
                Node.Destroy();
                break;
        }
    }

    private void FaceTheDoor()
    {
        // Off the grid there is no home, so the citizen stays in waitStart and tries again at the
        // next step.
        if (City.GetSlot(Node.Position) is not { } home)
            return;
        _slotPos = home.Cell;
        slotDir =
            home.data.type == BuildingType.Castle ? SlotVector.South : SlotVector.FromAngle(home.data.angle + 90f);
        _walkDir = slotDir.ToVector3();
        Node.LocalScale = new(0.16f);
        Node.Position = home.Node.Position;
        Node.Rotation = Quaternion.LookAlong(_walkDir, Vector3.UnitY);
        // Must follow the move to the home cell, because GroundBody copies the node's position
        // when it is enabled.
        rbody.Enabled = true;
        state = State.init;
    }

    private void SetOut()
    {
        targetSlot = City.GetSlot(_slotPos + slotDir);
        if (targetSlot?.IsWalkable(Node.Forward) == true)
            (state, _lastDistToTarget) = (State.walking, FarAway);
        else
            Idle(IdleSeconds);
    }

    private void Walk()
    {
        // Pushes only below WalkSpeed; above it, drag slows the body again.
        float speed = rbody.Velocity.Length();
        if (speed < WalkSpeed)
        {
            // Near the cell's middle a third of the push goes straight on, which carries the citizen past it.
            float onwards = ToTarget.Length() < 0.6f && speed > 0.1f ? 0.333f : 0f;
            rbody.Push(Vector3.Lerp(ToTarget.Normalized, _walkDir, onwards) * AccelerationForce);
        }
        look.WalkAnimation(rbody.Velocity);
    }

    private void WatchProgress()
    {
        float distance = ToTarget.Length();
        // Arrival is the step at which the distance stops shrinking within half a unit: after 0.3
        // and 0.2, a reading of 0.21 arrives. The old distance must be compared before it is
        // overwritten.
        bool arrived = distance < 0.5f && distance >= _lastDistToTarget;
        _lastDistToTarget = distance;
        if (arrived && Dice.Value < 0.005f)
            Idle(IdleSeconds * 0.3f);
        else if (arrived)
            (_slotPos, state) = (targetSlot!.Cell, State.turn);
        else if (rbody.Velocity.Length() >= 0.2f)
            _stillCounter = 0;
        else if (++_stillCounter > 30)
        {
            _stillCounter = 0;
            Idle(0.1f);
        }
    }

    private void Turn()
    {
        // Companions with equal counts, cells and headings draw the same route. The rare step of 2
        // gives one of them another seed, so that it parts from the group.
        if (turnCount > 0)
            turnCount += Dice.Value < 0.001f ? 2 : 1;
        var found =
            turnCount > 0
                ? CitizenRoutes.FindNewDirection(_slotPos, slotDir, turnCount)
                : CitizenRoutes.FindNewDirection(_slotPos, slotDir);
        if (found is not { } direction)
        {
            Idle(IdleSeconds);
            slotDir = SlotVector.FromAngle(QvRandom.Range(0, 3, include: false) * 90f);
            return;
        }

        // Cannot be null, since CitizenRoutes offers only steps that lead to an existing cell.
        targetSlot = City.GetSlot(_slotPos + direction)!;
        bool isHome = targetSlot.data.type is BuildingType.House or BuildingType.Castle;
        bool isNarrow = isHome || targetSlot.data.type == BuildingType.Gate;
        // Turning into a door or gate takes more speed off: 0.5 drops to 0.15, against 0.375
        // elsewhere.
        rbody.Velocity *= isNarrow && direction != slotDir ? 0.3f : 0.75f;
        (slotDir, _walkDir, _lastDistToTarget) = (direction, direction.ToVector3(), FarAway);
        state = isHome ? State.enteringHouse : State.walking;
    }

    private void MaybeFollow(CitizenGuyScript other)
    {
        // The strict comparison of IDs keeps two citizens from following each other, and equal IDs
        // do not follow at all. Before setting out there is no target, and one who is entering a
        // house is not called away.
        if (
            targetSlot == null
            || Dice.Value >= 0.95f
            || other.citizenID >= citizenID
            || other.state != State.walking
            || state == State.enteringHouse
        )
            return;
        // Starts at 1, since 0 means walking alone. The leader takes the seed too, so both turn
        // alike from here on.
        if (other.turnCount == 0)
            other.turnCount = QvRandom.Range(1, 100, include: false);
        (slotDir, targetSlot, turnCount) = (other.slotDir, other.targetSlot, other.turnCount);
    }

    private void Idle(float seconds) => (state, _waitUntil) = (State.idle, Clock.Time + seconds);

    /// <summary>
    /// Frees the citizen's place at once but leaves the node to the next step. OnTouch calls this
    /// while GroundPhysics is looping over its bodies, a list that a disabled body leaves.
    /// </summary>
    private void GoIn()
    {
        state = State.destroy;
        City.population.RemoveGuy(this);
    }
}
