/*
 * Pairs a set of conditions with an optional target. The automaton checks IsValid first, then
 * TryGetTarget, whose false result tells it to use its stack instead. The shorter constructors all
 * lead to the primary one, filling in the default name or a null target.
 */
using System.Diagnostics.CodeAnalysis;

namespace Grumbleton.Foundation.Automata;

public interface ITransition
{
    bool IsValid { get; }

    /// <summary>False for a transition back to the previous state.</summary>
    bool TryGetTarget([NotNullWhen(true)] out IState? target);
}

/// <summary>Open while all its conditions hold. Without a target it leads back to the previous state.</summary>
public sealed class Transition(string name, IState? target, Func<bool>? condition, params Func<bool>?[] more)
    : ITransition
{
    public const string DEFAULT_NAME = "Empty description";

    private readonly List<Func<bool>?> _conditions = [condition, .. more];
    private readonly IState? _target = target;

    public Transition(IState target, Func<bool>? condition, params Func<bool>?[] more)
        : this(DEFAULT_NAME, target, condition, more) { }

    public Transition(string name, Func<bool>? condition, params Func<bool>?[] more)
        : this(name, target: null, condition, more) { }

    public Transition(Func<bool>? condition, params Func<bool>?[] more)
        : this(DEFAULT_NAME, condition, more) { }

    /// <summary>
    /// A null condition counts as true. Checking stops at the first false one, so conditions with
    /// side effects may not run.
    /// </summary>
    public bool IsValid => _conditions.TrueForAll(static each => each?.Invoke() ?? true);

    /// <summary>
    /// Added conditions join the existing ones, and the next read of IsValid takes them into
    /// account.
    /// </summary>
    public void AddConditions(Func<bool>? first, params Func<bool>?[] others) =>
        _conditions.AddRange([first, .. others]);

    public bool TryGetTarget([NotNullWhen(true)] out IState? target) => (target = _target) != null;

    public override string ToString() => name;
}
