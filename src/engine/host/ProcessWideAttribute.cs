namespace Grumbleton.Engine;

/// <summary>Marks a static cache that outlives a launch. All other static state is restored between launches.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class ProcessWideAttribute : Attribute;
