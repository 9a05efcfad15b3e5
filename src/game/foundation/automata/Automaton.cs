/*
 * Holds one current state and, at each Tick, asks the table for that state's transitions and takes
 * the first usable one. The stack records the states left behind, so that a transition without a
 * target can return to the latest. Construction ends in Reset, so the machine has a current state
 * from the start, but the initial state gets no OnEntry then.
 */
using System.Diagnostics.CodeAnalysis;

namespace Grumbleton.Foundation.Automata;

public interface IState
{
    void OnEntry();

    void OnExit();

    void OnTick();
}

/// <summary>A state machine that remembers where it has been, so that a transition can lead back.</summary>
public sealed class Automaton
{
    private readonly ITransitionFunction _table;
    private readonly IStateStack _stack;

    public Automaton(IState initialState, ITransitionFunction transitionTable, IStateStack stack)
    {
        InitialState = initialState ?? throw new ArgumentNullException("Invalid initialState reference.");
        _table = transitionTable ?? throw new ArgumentNullException("Invalid transitionTable reference.");
        _stack = stack ?? throw new ArgumentNullException("Invalid stack reference.");
        Reset();
    }

    public event Action? OnTransitioning;
    public event Action? OnTransitioned;

    public IState InitialState { get; }
    public IState CurrentState { get; private set; }

    /// <summary>Runs no hook.</summary>
    [MemberNotNull(nameof(CurrentState))]
    public void Reset()
    {
        CurrentState = InitialState;
        _stack.Clear();
    }

    public void Tick()
    {
        // At most one transition is taken in a tick, and the new state is entered and ticked in
        // that same tick. CurrentState is still the old state during OnTransitioning, and already
        // the new one, not yet entered, during OnTransitioned.
        if (TakeTransition() is { } next)
        {
            CurrentState.OnExit();
            OnTransitioning?.Invoke();
            CurrentState = next;
            OnTransitioned?.Invoke();
            next.OnEntry();
        }
        CurrentState.OnTick();
    }

    public bool TryGetPreviousState([NotNullWhen(true)] out IState? state) =>
        (state = _stack.Count > 0 ? _stack.Peek() : null) != null;

    /// <summary>
    /// Changes the stack before any hook runs. Going from A to B pushes A; a transition back then
    /// pops A and does not record B.
    /// </summary>
    private IState? TakeTransition()
    {
        if (!_table.TryGetTransitions(CurrentState, out var transitions))
            return null;
        for (int i = 0; i < transitions.Count; i++)
        {
            if (!transitions[i].IsValid)
                continue;
            if (transitions[i].TryGetTarget(out var target))
            {
                _stack.Push(CurrentState);
                return target;
            }
            // With nothing to return to, a valid transition back is passed over and the next one
            // is tried.
            if (_stack.Count > 0)
                return _stack.Pop();
        }
        return null;
    }
}

public sealed class AutomatonBuilder
{
    private readonly TransitionTable.Builder _tableBuilder = new();

    public TransitionCollection From(IState source, params IState[] more) => _tableBuilder.From(source, more);

    public TransitionCollection FromAny(params IState[] except) => _tableBuilder.FromAny(except);

    public Automaton Build(IState initialState) => new(initialState, _tableBuilder.Build(), new UnlimitedStack());

    public Automaton Build(IState initialState, int stackCapacity) =>
        new(initialState, _tableBuilder.Build(), new DropOutStack(stackCapacity));
}
