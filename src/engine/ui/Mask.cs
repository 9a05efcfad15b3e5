namespace Grumbleton.Engine;

/// <summary>Clips its node's children, and presses on them, to the node's upright rectangle.</summary>
public sealed class Mask : Component;
