/*
 * Offers the history of states in two forms, one that grows without limit and one of fixed
 * capacity that overwrites its oldest entry.
 */
namespace Grumbleton.Foundation.Automata;

public interface IStateStack
{
    int Count { get; }

    IState Peek();

    IState Pop();

    void Push(IState state);

    void Clear();
}

public sealed class UnlimitedStack : Stack<IState>, IStateStack;

/// <summary>A ring that forgets its oldest state when it is full.</summary>
public sealed class DropOutStack(int maxSize) : IStateStack
{
    private readonly IState[] _states = new IState[Math.Max(maxSize, 0)];

    /// <summary>The next slot to write.</summary>
    private int _topIndex;

    public int Count { get; private set; }

    /// <summary>
    /// Adding the length first keeps the index from going negative: with three slots full and
    /// _topIndex 0, the newest is at (0 + 3 - 1) % 3 = 2.
    /// </summary>
    private int Newest =>
        Count > 0
            ? (_topIndex + _states.Length - 1) % _states.Length
            : throw new InvalidOperationException("The stack is empty.");

    public IState Peek() => _states[Newest];

    public IState Pop()
    {
        // Newest throws when Count is 0, so it must be read before Count drops.
        _topIndex = Newest;
        Count--;
        return _states[_topIndex];
    }

    public void Push(IState state)
    {
        if (_states.Length == 0)
            return;
        _states[_topIndex] = state;
        _topIndex = (_topIndex + 1) % _states.Length;
        Count = Math.Min(Count + 1, _states.Length);
    }

    public void Clear() => (_topIndex, Count) = (0, 0);
}
