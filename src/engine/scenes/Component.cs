namespace Grumbleton.Engine;

/// <summary>A piece of behaviour on a node. The engine calls only the per-frame hooks that a class overrides.</summary>
public abstract class Component : SceneObject
{
    [Authored]
    private bool _enabled = true;
    private bool _retired;
    internal List<Routine>? routines;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an active node.</summary>
    public bool IsRunning { get; private set; }
    public bool IsAwake { get; private set; }
    internal bool HasStarted { get; set; }

    /// <summary>The hook lists that hold this component now.</summary>
    internal int ListedHooks { get; set; }

    /// <summary>Repeating hooks that it has set aside until it resumes them.</summary>
    internal int RestingHooks { get; private set; }
    internal bool HearsContacts { get; private set; }

    /// <summary>Runs the routine up to its first wait. It ends for good when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component, or every copy of the one with that method name.</summary>
    public void StopRoutines(string? name = null)
    {
        for (int i = (routines?.Count ?? 0) - 1; i >= 0; i--)
            if (name is null || routines![i].IsNamed(name))
                routines![i].Stop();
    }

    /// <summary>Game seconds. The call outlasts deactivation, but not destruction.</summary>
    public void CallLater(Action call, float seconds) => DelayedCalls.Add(this, call, seconds);

    /// <summary>Cancels this component's pending calls of one method, or all of them.</summary>
    public void CancelCalls(Action? call = null) => DelayedCalls.Cancel(this, call);

    public override void DestroyNow()
    {
        Retire();
        Node.RemoveComponent(this);
        IsDestroyed = true;
    }

    /// <summary>Once, when the node is first active, even if the component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, after waking and before the first per-frame hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>
    /// Overridden per-frame hooks that this one does not need called, as when its settings pick one of them. Asked
    /// whenever it starts running.
    /// </summary>
    protected virtual RepeatingHooks Unused => RepeatingHooks.None;

    internal int UnusedHooks => (int)Unused;

    /// <summary>Stops calling these hooks until they are resumed, so that a component with nothing to do costs nothing.</summary>
    protected void Rest(RepeatingHooks hooks) => RestingHooks |= (int)hooks;

    protected void Resume(RepeatingHooks hooks)
    {
        if ((RestingHooks & (int)hooks) == 0)
            return;
        RestingHooks &= ~(int)hooks;
        if (IsRunning && HasStarted)
            HookRunner.Enlist(this);
    }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void AfterFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>A shape of this node touches a solid one. Also called on a disabled component.</summary>
    protected virtual void OnContact(ContactPhase phase, in Contact contact) { }

    /// <summary>A shape of this node overlaps another, and one of the two is a trigger.</summary>
    protected virtual void OnOverlap(ContactPhase phase, Shape other) { }

    internal virtual void OnLayerChanged() { }

    internal void Touch(ContactPhase phase, bool isOverlap, in Contact contact)
    {
        try
        {
            if (isOverlap)
                OnOverlap(phase, contact.Other);
            else
                OnContact(phase, contact);
        }
        catch (Exception failure)
        {
            Log.Failure(failure, Node);
        }
    }

    /// <summary>Runs whichever of the wake, enable and disable hooks are due.</summary>
    internal void Refresh()
    {
        if (Node is null)
            return;
        if (!IsAwake && !_retired && Node.IsActive)
        {
            IsAwake = true;
            HearsContacts = HookRunner.HearsContacts(GetType());
            if (HearsContacts)
                Node.NoteHearing(this);
            Call(Hook.Wake);
        }

        bool running = _enabled && !_retired && Node.IsActive;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            HookRunner.Enlist(this);
        Call(running ? Hook.Enabled : Hook.Disabled);
    }

    internal void Retire()
    {
        if (_retired)
            return;
        _retired = true;
        Refresh();
        if (IsAwake)
            Call(Hook.Destroyed);
        StopRoutines();
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.PhysicsStep:
                    OnPhysicsStep();
                    break;
                case Hook.Frame:
                    OnFrame();
                    break;
                case Hook.AfterFrame:
                    AfterFrame();
                    break;
                case Hook.Wake:
                    OnWake();
                    break;
                case Hook.Enabled:
                    OnEnabled();
                    break;
                case Hook.Start:
                    OnStart();
                    break;
                case Hook.Disabled:
                    OnDisabled();
                    break;
                case Hook.Destroyed:
                    OnDestroyed();
                    break;
            }
        }
        catch (Exception failure)
        {
            Log.Failure(failure, Node);
        }
    }
}
