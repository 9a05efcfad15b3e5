namespace Grumbleton.Engine;

/// <summary>Something that cameras draw while it is running.</summary>
public abstract class WorldGraphic : Component
{
    internal static readonly List<WorldGraphic> running = [];

    /// <summary>Those that cameras draw now, in no order.</summary>
    public static IReadOnlyList<WorldGraphic> Running => running;

    private int _slot;

    public abstract void AddTo(DrawList list);

    protected override void OnEnabled()
    {
        _slot = running.Count;
        running.Add(this);
    }

    protected override void OnDisabled()
    {
        var last = running[^1];
        (running[_slot], last._slot) = (last, _slot);
        running.RemoveAt(running.Count - 1);
    }
}
