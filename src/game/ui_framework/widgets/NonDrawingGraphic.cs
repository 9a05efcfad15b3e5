namespace Grumbleton.UIFramework;

/// <summary>An invisible rectangle that catches presses.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    public NonDrawingGraphic() => (color, takesPresses) = (Color.Clear, true);
}
