namespace Grumbleton.Engine;

/// <summary>Changes how the layout on the parent treats this node.</summary>
public sealed class LayoutItem : Component
{
    public bool ignore;

    /// <summary>In a row or a column, makes the node as long as its label's text.</summary>
    public bool fitText;
}
