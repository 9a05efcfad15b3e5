namespace Grumbleton.Level;

/// <summary>A line that starts a countdown anew each time it is crossed.</summary>
public sealed class GateTimer : Component
{
    [Authored]
    private float _countdownSeconds;

    private float _remainingSeconds;

    public bool Crossed { get; private set; }
    public bool HasTimedOut => Enabled && _remainingSeconds <= 0f;

    public void Init() => (Enabled, Crossed, _remainingSeconds) = (true, false, _countdownSeconds);

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase == ContactPhase.Began)
            (Crossed, _remainingSeconds) = (true, _countdownSeconds);
    }

    protected override void OnFrame()
    {
        if (Crossed)
            _remainingSeconds -= Clock.Delta;
    }
}

/// <summary>Retires the timers that lie behind the furthest one crossed.</summary>
public sealed class GateManager : Component
{
    /// <summary>In their order along the course.</summary>
    [Authored]
    private List<GateTimer> _gates = [];

    public bool HasTimedOut => _gates.Exists(static gate => gate.HasTimedOut);

    public void Init() => _gates.ForEach(static gate => gate.Init());

    protected override void OnFrame()
    {
        for (int i = _gates.FindLastIndex(static gate => gate.Crossed) - 1; i >= 0; i--)
            _gates[i].Enabled = false;
    }
}

/// <summary>A line that remembers whether a good guy has reached it.</summary>
public sealed class Goal : Component, IInitializable
{
    public bool Reached { get; private set; }

    public void Init() => Reached = false;

    protected override void OnOverlap(ContactPhase phase, Shape other) =>
        Reached |=
            phase == ContactPhase.Began
            && other.Node.Layer == LayerNumber.Guy
            && GuyPoolManager.Instance.GetGuyForCollider(other) is { IsGood: true };
}
