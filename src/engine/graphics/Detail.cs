namespace Grumbleton.Engine;

/// <summary>How much work the window may spend on the picture. It never changes what happens in the game.</summary>
public static class Detail
{
    /// <summary>0 is the finest and 2 the cheapest.</summary>
    public static int Level { get; set; }

    public static bool SmoothEdges => Level < 2;
}
