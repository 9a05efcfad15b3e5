/*
 * Collects transitions through chained calls and turns them into a lookup by source state. From
 * and FromAny each register a TransitionCollection, which the caller then fills with To and
 * ToPrevious. Build comes last: it gathers the states mentioned, works out each collection's
 * sources and groups the transitions under them. Declaration order is kept, and it sets priority,
 * since the automaton takes the first usable transition.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Grumbleton.Foundation.Automata;

public interface ITransitionFunction
{
    bool TryGetTransitions(IState source, [NotNullWhen(true)] out IReadOnlyList<ITransition>? transitions);
}

/// <summary>Each state's transitions, in the order in which they were declared.</summary>
public sealed class TransitionTable(Dictionary<IState, IReadOnlyList<ITransition>> bySource) : ITransitionFunction
{
    /// <summary>
    /// False for a state with no transitions, since only states that have some get an entry.
    /// </summary>
    public bool TryGetTransitions(IState source, [NotNullWhen(true)] out IReadOnlyList<ITransition>? transitions) =>
        bySource.TryGetValue(source, out transitions);

    public sealed class Builder
    {
        private readonly List<TransitionCollection> _collections = [];
        private readonly HashSet<IState> _allStates = [];

        public TransitionCollection From(IState source, params IState[] more) => Add(new([source, .. more], []));

        /// <summary>Covers the states that are only mentioned later too.</summary>
        public TransitionCollection FromAny(params IState[] except) => Add(new(_allStates, [.. except]));

        public TransitionTable Build()
        {
            // FromAny collections hold this very set as their sources, so it must be full before
            // the query below reads them. With From(A).To(B) and FromAny(B).To(C), the set becomes
            // A, B, C, and the second collection applies to A and C.
            foreach (var collection in _collections)
                _allStates.UnionWith(collection.States);
            var bySource =
                from collection in _collections
                from source in collection.Sources
                from transition in collection
                group transition by source;
            // Copies each group into its own list, so a later To does not reach a table already
            // built.
            return new(bySource.ToDictionary(each => each.Key, IReadOnlyList<ITransition> (each) => [.. each]));
        }

        private TransitionCollection Add(TransitionCollection collection)
        {
            _collections.Add(collection);
            return collection;
        }
    }
}

/// <summary>The transitions that some states have in common.</summary>
public sealed class TransitionCollection(HashSet<IState> sources, HashSet<IState> exclude) : IEnumerable<ITransition>
{
    private readonly List<ITransition> _transitions = [];
    private readonly HashSet<IState> _targets = [];

    public IEnumerable<IState> Sources => sources.Except(exclude);
    /// <summary>
    /// Builds a new set, so Build does not enumerate _allStates itself while adding to it. A
    /// collection without transitions contributes no states.
    /// </summary>
    public HashSet<IState> States => _transitions.Count == 0 ? [] : [.. sources, .. exclude, .. _targets];

    public TransitionCollection To(IState target, Func<bool>? guard, params Func<bool>?[] more) =>
        To(Transition.DEFAULT_NAME, target, guard, more);

    public TransitionCollection To(string name, IState target, Func<bool>? guard, params Func<bool>?[] more)
    {
        _targets.Add(target);
        _transitions.Add(new Transition(name, target, guard, more));
        return this;
    }

    public TransitionCollection ToPrevious(Func<bool>? guard, params Func<bool>?[] more) =>
        ToPrevious(Transition.DEFAULT_NAME, guard, more);

    public TransitionCollection ToPrevious(string name, Func<bool>? guard, params Func<bool>?[] more)
    {
        _transitions.Add(new Transition(name, guard, more));
        return this;
    }

    public IEnumerator<ITransition> GetEnumerator() => _transitions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
