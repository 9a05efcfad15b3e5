namespace Grumbleton.Foundation;

/// <summary>One line of text along the top of the game area, above every screen.</summary>
public abstract class DebugOverlay : Component
{
    public Color textColor = Color.Black;

    /// <summary>Pixels of the game area.</summary>
    public int fontSize = 10;
    public TextAlign textAnchor;

    protected Label Line { get; private set; } = null!;

    protected override void OnWake()
    {
        Line = Template.Spawn("Services/DebugOverlay", Node).GetInChildren<Label>()!;
        (Line.color, Line.size, Line.align) = (textColor, fontSize, textAnchor);
    }
}
