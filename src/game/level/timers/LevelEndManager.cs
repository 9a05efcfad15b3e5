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

    public bool levelCompleted { get; private set; }

    /// <summary>A good guy has crossed the finish line.</summary>
    public bool levelEndEntered { get; private set; }

    public void Init()
    {
        levelCompleted = levelEndEntered = false;
        _secondsPassed = 0f;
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
        if (levelCompleted || _timers.Count == 0)
            return;

        _secondsPassed = AllAreStill() ? _secondsPassed + Clock.Delta : 0f;
        levelCompleted = _secondsPassed > _maxSleepSeconds;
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
