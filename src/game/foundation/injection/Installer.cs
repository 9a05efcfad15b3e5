/*
 * Wires a scene in a fixed order as the installer wakes: the project context starts, Setup binds
 * services, the scene's Binding components add theirs, and then the queued objects are injected.
 * Objects that implement IInjected are told next, and PostSetup runs last. Destruction calls
 * PreDestroy, then withdraws and disposes what was bound. The waking and destroying methods are
 * sealed, so subclasses can fill in the steps but not reorder them.
 */
namespace Grumbleton.Foundation;

/// <summary>Registers a scene's services, injects its components, and withdraws the services when the scene goes.</summary>
public abstract class Installer : Component
{
    /// <summary>
    /// Takes bound objects and plain scene components alike, while the list below keeps only the
    /// bindings, which must be withdrawn later.
    /// </summary>
    private readonly Queue<ContainerRegistry> _injectionQueue = [];
    private readonly List<ContainerRegistry> _registryList = [];
    private DiContainer _diContainer = null!;

    private string ClassName => GetType().Name;

    public void PrintRegisteredTypes() =>
        GameLog.Log(string.Concat(_registryList.Select(registry => registry.Type.FullName + "\n")));

    public void PrintContainer() =>
        GameLog.Log(
            string.Concat(_diContainer.GetAllInstances().Select(instance => instance.GetType().FullName + "\n"))
        );

    protected abstract void Setup();

    protected virtual void PostSetup() { }

    protected virtual void PreDestroy() { }

    protected T BindObject<T>(T instance, string? id = null)
        where T : class
    {
        var registry = new ContainerRegistry(instance, id);
        _diContainer.RegisterInstance(registry);
        _registryList.Add(registry);
        // Only queued, so within Setup this installer has not yet filled the object's marked
        // fields.
        _injectionQueue.Enqueue(registry);
        return instance;
    }

    protected T FromNew<T>(string? id = null)
        where T : class, new() => BindObject(new T(), id);

    protected T FromNewComponent<T>(string? id = null)
        where T : Component, new() => BindObject(Node.Add<T>(), id);

    protected T GetBinding<T>(string? id = null) => _diContainer.Get<T>(id);

    protected bool HasBinding<T>(string? id = null) => _diContainer.Has<T>(id);

    protected sealed override void OnWake()
    {
        Node.Name = $"#{ClassName}#";
        // Comes before Setup so that project-wide services are registered earlier and win lookups
        // without an id.
        ProjectContext.Instance.TryInit();
        _diContainer = ProjectContext.Instance.GetDiContainer();
        Setup();

        var scene = Node.Scene!;
        // In a scene that is not listed, nothing is gathered and only what Setup bound is
        // injected.
        if (Scenes.All.Contains(scene))
            foreach (var root in scene.Roots)
                Gather(root);
        GameLog.Log(DiContainer.LogTag, $"{ClassName} setup complete in {scene.Name}");
        InjectQueued();
        GameLog.Log(DiContainer.LogTag, $"{ClassName} injections complete");
        PostSetup();
    }

    protected sealed override void OnStart() => Node.SiblingIndex = 0;

    protected sealed override void OnDestroyed()
    {
        // Runs while the bindings are still registered, so services can be looked up here.
        PreDestroy();
        foreach (var registry in _registryList)
        {
            _diContainer.UnregisterInstance(registry);
            (registry.Object as Injection.IDisposable)?.Dispose();
        }
        GameLog.Log(DiContainer.LogTag, $"{ClassName} disposed");
    }

    private void Gather(Node root)
    {
        var components = root.GetAllInChildren<Component>(includeInactive: true);
        foreach (var binding in components.OfType<Binding>())
            binding.Components.ForEach(bound => BindObject(bound, binding.Id));
        foreach (var component in components.Where(component => component is not Installer))
            _injectionQueue.Enqueue(new(component));
    }

    private void InjectQueued()
    {
        // A bound component can be queued twice, by its Binding and as a scene component, so
        // Distinct keeps OnInjected to one call. The calls wait until the queue is empty, when the
        // other objects' fields are filled as well.
        List<object> injected = [];
        while (_injectionQueue.TryDequeue(out var registry))
        {
            _diContainer.Inject(registry.Object);
            injected.Add(registry.Object);
        }
        foreach (var target in injected.Distinct(ReferenceEqualityComparer.Instance).OfType<IInjected>())
            target.OnInjected();
    }
}
