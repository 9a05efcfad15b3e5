namespace Grumbleton.Foundation;

/// <summary>
/// Marks a non-public instance field for the container to fill. An array receives every
/// registration of its element type, whatever the id.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute(string? id = null) : Attribute
{
    public string? Id { get; } = id;
}
