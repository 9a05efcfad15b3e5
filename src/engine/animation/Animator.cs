namespace Grumbleton.Engine;

/// <summary>
/// Plays clips on its node and the nodes below, by state or directly. Disabled, it holds its pose. On an
/// inactive node it ignores states and triggers, and it comes back in its first state.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The first is the default state.</summary>
    public AnimatorState[] states = [];
    public float speed = 1f;
    public bool unscaledTime;

    private readonly Dictionary<AnimationClip, BoundClip> _clips = [];
    private readonly Dictionary<(string, string), Channel> _channels = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly HashSet<string> _triggers = [];
    private AnimatorState? _state;
    private BoundClip? _shown;
    private float _time;
    private bool _justEntered;

    public string? StateName => State?.name;

    /// <summary>Passes of the state's clip so far. It grows past 1, whether the clip loops or not.</summary>
    public float NormalizedTime => _state == null ? 0f : _time / _state.Length;

    internal bool IsListed { get; set; }
    internal float Delta => (unscaledTime ? Clock.RealDelta : Clock.Delta) * speed;

    private AnimatorState? State => _state ?? (states.Length > 0 ? states[0] : null);

    public bool HasState(string state) => Array.Exists(states, candidate => candidate.name == state);

    public bool IsIn(string state) => StateName == state;

    /// <summary>Starts the state, also when it is already playing.</summary>
    /// <param name="phase">Where in the clip to start, from 0 to 1.</param>
    public void Play(string state, float phase = 0f)
    {
        if (!Node.IsActive)
            return;
        foreach (var candidate in states)
        {
            if (candidate.name != state)
                continue;
            Enter(candidate, phase);
            return;
        }
        Log.Error($"The animator of {Node} has no state '{state}'.");
    }

    /// <summary>Jumps to a point of the current state, so that equal bodies do not move in step.</summary>
    public void JumpTo(float phase)
    {
        if (Node.IsActive && State is { } state)
            Enter(state, phase);
    }

    /// <summary>The trigger stays set until a state or an exit uses it.</summary>
    public void SetTrigger(string trigger)
    {
        if (Node.IsActive)
            _triggers.Add(trigger);
    }

    public void ClearTrigger(string trigger) => _triggers.Remove(trigger);

    public void SetFloat(string parameter, float value)
    {
        if (Node.IsActive)
            _floats[parameter] = value;
    }

    public float GetFloat(string parameter) => _floats.GetValueOrDefault(parameter);

    /// <summary>Plays a clip over the states, from its end when the speed is negative.</summary>
    public ClipPlayback PlayClip(AnimationClip clip, float speed = 1f) =>
        Animations.Add(new ClipPlayback(this, Bind(clip), speed));

    protected override void OnEnabled() => Animations.Add(this);

    protected override void OnDisabled()
    {
        if (Node.IsActive)
            return;
        _state = null;
        _triggers.Clear();
        _floats.Clear();
    }

    /// <summary>Logs what playing each state would: tracks, events and following states that lead nowhere.</summary>
    internal void Check()
    {
        foreach (var state in states)
        {
            if (state.clip != null)
                _ = new BoundClip(state.clip, Node, []);
            foreach (string? next in state.exits.Select(exit => exit.to).Append(state.next))
                if (next != null && !HasState(next))
                    Log.Error($"The animator of {Node} has no state '{next}'.");
        }
    }

    internal void Step()
    {
        if (_state == null)
            Enter(states[0], 0f);
        if (NextState(_state!) is { } next)
            Play(next);

        var state = _state!;
        float from = _time;
        bool isFirstStep = _justEntered;
        _justEntered = false;
        _time += Delta * state.speed * (state.speedParameter == null ? 1f : GetFloat(state.speedParameter));

        var clip = state.clip == null ? null : Bind(state.clip);
        if (clip != _shown)
            _shown?.Rest();
        _shown = clip;
        clip?.Show(_time);
        clip?.RaiseEvents(from, _time, isFirstStep);
    }

    private void Enter(AnimatorState state, float phase)
    {
        _state = state;
        _time = phase * state.Length;
        _justEntered = true;
    }

    private string? NextState(AnimatorState current)
    {
        foreach (var state in states)
            if (UseTrigger(state.trigger))
                return state.name;
        foreach (var exit in current.exits)
            if (UseTrigger(exit.trigger) || IsWithinBounds(exit))
                return exit.to;
        return NormalizedTime >= 1f && !_justEntered ? current.next : null;
    }

    private bool UseTrigger(string? trigger) => trigger != null && _triggers.Remove(trigger);

    private bool IsWithinBounds(AnimatorExit exit) =>
        exit.parameter != null && GetFloat(exit.parameter) is var value && value > exit.above && value < exit.below;

    private BoundClip Bind(AnimationClip clip)
    {
        if (!_clips.TryGetValue(clip, out var bound))
            _clips[clip] = bound = new BoundClip(clip, Node, _channels);
        return bound;
    }
}
