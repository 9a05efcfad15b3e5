namespace Grumbleton.Engine;

/// <summary>Lets content set a private field, or build a plain class or struct from a mapping.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A public field that content does not set and a copy does not take over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeAttribute : Attribute;

/// <summary>The ending of the files that hold this kind of asset.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(string ending) : Attribute
{
    public string Ending => ending;
}
