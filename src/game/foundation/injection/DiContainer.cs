/*
 * Keeps objects in two tables keyed by type, one for registrations without an id and one for those
 * with. Registering files an object under its own type and its interfaces, and unregistering walks
 * the same types to take it out. Injection gets a class's marked fields from the reflection cache
 * and fills them through the lookups behind Get and GetAll. What a field needs must be registered
 * before the injection, because a missing object throws.
 */
namespace Grumbleton.Foundation;

/// <summary>
/// Finds objects by type and optional id. Without an id the earliest registration still present
/// wins, which puts project-wide services ahead of a scene's objects of the same type.
/// </summary>
public sealed class DiContainer
{
    internal const string LogTag = "Injection";

    private readonly Dictionary<Type, List<object>> _map = [];
    private readonly Dictionary<Type, OrderedDictionary<string, object>> _mapWithIds = [];
    private readonly ReflectionCache _reflectionCache = new();

    /// <summary>
    /// Registers itself first, so that a field of this type can be filled too.
    /// </summary>
    public DiContainer() => RegisterInstance(this);

    public void RegisterInstance(object instance, string? id = null) =>
        RegisterInstance(new ContainerRegistry(instance, id));

    /// <summary>Registers under the type and each of its interfaces, never under a base class.</summary>
    public void RegisterInstance(ContainerRegistry registry)
    {
        Add(registry.Type, registry);
        foreach (var contract in registry.Type.GetInterfaces())
            Add(contract, registry);
    }

    public void UnregisterInstance(object instance, string? id = null) =>
        UnregisterInstance(new ContainerRegistry(instance, id));

    public void UnregisterInstance(ContainerRegistry registry)
    {
        Remove(registry.Type, registry);
        foreach (var contract in registry.Type.GetInterfaces())
            Remove(contract, registry);
    }

    public bool Has<T>(string? id = null) => Has(typeof(T), id);

    public bool Has(Type type, string? id = null) =>
        string.IsNullOrEmpty(id)
            ? _map.ContainsKey(type)
            : _mapWithIds.TryGetValue(type, out var byId) && byId.ContainsKey(id);

    public T Get<T>(string? id = null) => (T)Get(typeof(T), id);

    public object Get(Type type, string? id = null)
    {
        // An empty id counts as none. Taking the first entry needs no check, since Remove drops a
        // list once it is empty.
        if (string.IsNullOrEmpty(id))
            return _map.TryGetValue(type, out var list) ? list[0] : throw NotFound(type.Name);
        if (!_mapWithIds.TryGetValue(type, out var byId))
            throw NotFound(type.Name);
        return byId.GetValueOrDefault(id) ?? throw NotFound($"{type.Name} with id:{id}");
    }

    /// <summary>The registrations without an id, then those with one. Fails when there are none.</summary>
    public T[] GetAll<T>() => (T[])GetAll(typeof(T));

    /// <summary>
    /// An object is stored once for its type and again for each interface. Comparing by reference
    /// folds these into one, even where a class overrides Equals.
    /// </summary>
    public HashSet<object> GetAllInstances() =>
        new(
            _map.Values.SelectMany(list => list).Concat(_mapWithIds.Values.SelectMany(byId => byId.Values)),
            ReferenceEqualityComparer.Instance
        );

    /// <summary>Fills the object's <see cref="InjectAttribute"/> fields.</summary>
    public void Inject(object target)
    {
        var type = target.GetType();
        try
        {
            foreach (var (field, id) in _reflectionCache.MarkedFields(type))
            {
                var wanted = field.FieldType;
                field.SetValue(target, wanted.IsArray ? GetAll(wanted.GetElementType()!) : Get(wanted, id));
            }
        }
        catch
        {
            // The lookup's exception names only the missing type, so the class that wanted it is
            // logged here. Fields set before the failure keep their values.
            GameLog.LogError(LogTag, "Injection error in " + type.Name);
            throw;
        }
    }

    /// <summary>Injects a whole tree, inactive nodes included. Nobody is told <c>OnInjected</c>.</summary>
    public void InjectAllComponentsOn(Node node)
    {
        foreach (var component in node.GetAllInChildren<Component>(includeInactive: true))
            Inject(component);
    }

    public T CreateFromNew<T>(string? id = null)
        where T : class, new() => RegisterAndInject(new T(), id);

    public T CreateFromNewComponent<T>(Node node, string? id = null)
        where T : Component, new() => RegisterAndInject(node.Add<T>(), id);

    private T RegisterAndInject<T>(T instance, string? id)
        where T : class
    {
        // Registered before it is injected, so an array field of its own type includes the object
        // itself. It stays registered if injection throws.
        RegisterInstance(instance, id);
        Inject(instance);
        return instance;
    }

    private Array GetAll(Type type)
    {
        // Copied, so that adding the objects with ids leaves the stored list unchanged. Two
        // registrations without an id and one with give an array of three, the one with the id
        // last.
        List<object> found = [.. _map.GetValueOrDefault(type) ?? []];
        if (_mapWithIds.TryGetValue(type, out var byId))
            found.AddRange(byId.Values);
        if (found.Count == 0)
            throw NotFound(type.Name);

        // The array needs the real element type, as a plain object array would fail the cast in
        // the generic GetAll.
        var typed = Array.CreateInstance(type, found.Count);
        Array.Copy(found.ToArray(), typed, found.Count);
        return typed;
    }

    private void Add(Type type, ContainerRegistry registry)
    {
        if (registry.HasId)
        {
            _mapWithIds.TryAdd(type, []);
            // A second object under the same type and id throws here, while the list below accepts
            // several.
            _mapWithIds[type].Add(registry.Id!, registry.Object);
        }
        else
        {
            _map.TryAdd(type, []);
            _map[type].Add(registry.Object);
        }
    }

    // Emptied tables go too, so that a type that is present always has something to give.
    private void Remove(Type type, ContainerRegistry registry)
    {
        if (registry.HasId)
        {
            // The chain stops at the first step that fails, so withdrawing an unknown id changes
            // nothing.
            if (_mapWithIds.TryGetValue(type, out var byId) && byId.Remove(registry.Id!) && byId.Count == 0)
                _mapWithIds.Remove(type);
        }
        else if (_map.TryGetValue(type, out var list) && list.Remove(registry.Object) && list.Count == 0)
        {
            _map.Remove(type);
        }
    }

    private static NullReferenceException NotFound(string what) =>
        new($"{GameLog.GetTagText(LogTag)}{what} not found in DiContainer");
}
