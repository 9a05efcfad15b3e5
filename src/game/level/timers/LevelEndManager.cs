namespace Grumbleton.Level;

/// <summary>Decides the win: a guy reaches the final line, or all who crossed the finish line have come to rest.</summary>
public sealed class LevelEndManager : Component
{
    public static LevelEndManager instance = null!;

    [Authored]
    private float _maxSleepSeconds = 1f;

    [Authored]
    private Trigger2DListener _finishLine = null!;

    [Authored]
    private Trigger2DListener _finalLine = null!;

    private readonly HashSet<SleepTimer> _timers = [];
    private List<IInitializable> _inits = [];
    private float _secondsPassed;
    private float _secondsLost;

    public bool levelCompleted { get; private set; }

    /// <summary>
    /// The final battle has begun, nobody who crossed the finish line is still alive, and those left on the course have stood
    /// still as long as a win waits: the battle is lost, though some guys remain where they can no longer help.
    /// </summary>
    public bool battleLost { get; private set; }

    /// <summary>A good guy has crossed the finish line.</summary>
    public bool levelEndEntered { get; private set; }

    public void Init()
    {
        levelCompleted = levelEndEntered = battleLost = false;
        _secondsPassed = _secondsLost = 0f;
        _timers.Clear();
        _inits.ForEach(each => each.Init());
    }

    protected override void OnWake()
    {
        instance = this;
        _inits = Node.GetAllInChildren<IInitializable>();
        _finishLine.Entered += OnFinishLine;
        _finalLine.Entered += _ => levelCompleted = true;
    }

    protected override void OnPhysicsStep()
    {
        if (levelCompleted)
            return;

        bool battleIsOn = CrowdFollow.instance != null && CrowdFollow.instance.finalBattleStarted;
        _secondsLost = battleIsOn && !AnyCrossedIsAlive() && TheRestStand() ? _secondsLost + Clock.Delta : 0f;
        battleLost = _secondsLost > _maxSleepSeconds;
        if (_timers.Count == 0)
            return;

        _secondsPassed = AllAreStill() ? _secondsPassed + Clock.Delta : 0f;
        levelCompleted = _secondsPassed > _maxSleepSeconds && AnyCrossedIsAlive();
    }

    private bool AnyCrossedIsAlive()
    {
        foreach (var timer in _timers)
            if (timer.IsRunning)
                return true;
        return false;
    }

    private static bool TheRestStand()
    {
        foreach (var guy in LevelManager.instance.goodGuys)
            if (guy.Node.Get<SleepTimer>() is { Sleeping: false })
                return false;
        return true;
    }

    private bool AllAreStill()
    {
        // The timer of a guy who died on the move never falls asleep.
        foreach (var timer in _timers)
            if (!timer.Sleeping && timer.IsRunning)
                return false;
        return true;
    }

    private void OnFinishLine(Shape other)
    {
        if (other.Node.Get<GuyController>() is not { } guy)
            return;

        guy.allowedOutside = true;
        if (guy.IsGood && other.Node.Get<SleepTimer>() is { } timer)
        {
            _timers.Add(timer);
            levelEndEntered = true;
        }
    }
}
