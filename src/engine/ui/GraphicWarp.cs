namespace Grumbleton.Engine;

/// <summary>Changes how the graphics on its node are drawn, and leaves the children and the presses where they are.</summary>
public abstract class GraphicWarp : Component
{
    /// <summary>In the node's own units, whose origin is the pivot.</summary>
    public abstract Matrix3x2 Warp(Rect rect);

    internal static Matrix3x2 Of(Graphic graphic)
    {
        var warp = Matrix3x2.Identity;
        foreach (var component in graphic.Node.components)
            if (component is GraphicWarp { Enabled: true } each)
                warp *= each.Warp(graphic.Rect);
        return warp;
    }
}
