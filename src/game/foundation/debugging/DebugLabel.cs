/*
 * Makes the label that woke last reachable through Instance, and writes to the Line that the base
 * OnWake creates, so Print and Clear work only after waking.
 */
namespace Grumbleton.Foundation;

/// <summary>Shows whatever was last printed to it.</summary>
public sealed class DebugLabel : DebugOverlay
{
    public DebugLabel() => textAnchor = TextAlign.Right;

    public static DebugLabel? Instance { get; private set; }

    public void Print(string message) => Line.text = message;

    public void Clear() => Print("");

    protected override void OnWake()
    {
        base.OnWake();
        Instance = this;
    }
}
