namespace Grumbleton.Foundation;

/// <summary>One registration: an object, the type it is found under, and an optional id.</summary>
public sealed class ContainerRegistry(Type type, object instance, string? id = null)
{
    public ContainerRegistry(object instance, string? id = null)
        : this(instance.GetType(), instance, id) { }

    public Type Type { get; } = type;
    public object Object { get; } = instance;
    public string? Id { get; } = id;

    public bool HasId => !string.IsNullOrEmpty(Id);
}
