namespace Grumbleton.Foundation;

/// <summary>A place in the frame's order: a phase of the engine, or work that was put between two.</summary>
/// <param name="Type">Names the system. The root of the tree has none.</param>
public record struct FrameLoopSystem(Type? Type, Action? Process = null, FrameLoopSystem[]? SubSystems = null);
