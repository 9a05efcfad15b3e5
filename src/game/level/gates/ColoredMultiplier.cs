namespace Grumbleton.Level;

/// <summary>Marks a part of the staircase that takes the colour of its step.</summary>
public sealed class ColoredMultiplier : Component;
