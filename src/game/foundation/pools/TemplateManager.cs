namespace Grumbleton.Foundation;

/// <summary>Loads templates by name and keeps a pool of copies for each. One to a scene.</summary>
public sealed class TemplateManager : Component
{
    public static TemplateManager instance = null!;

    private readonly Dictionary<string, Node> _templates = [];

    // A missing template is remembered as null, so that it is reported only once.
    private readonly Dictionary<string, GenericPool<Node>?> _pools = [];
    private Node _disabledRoot = null!;

    /// <summary>A reused copy comes back under an inactive parent: it shows once the caller moves it out.</summary>
    public Node? GetPooledInstance(string name) => PoolOf(name)?.Get();

    public Node? GetNewInstance(string name) => GetTemplate(name) is { } template ? Template.Spawn(template) : null;

    public Node? GetTemplate(string name)
    {
        if (_templates.TryGetValue(name, out var template))
            return template;
        template = Template.TryLoad(name);
        if (template == null)
            Log.Error("Missing prefab:" + name);
        else
            _templates[name] = template;
        return template;
    }

    /// <summary>Makes copies ahead of a busy moment. A pool that exists already is left as it is.</summary>
    public void PreparePool(string name, int quantity) => PoolOf(name, quantity);

    public void ReturnToPool(string name, Node? copy)
    {
        if (copy != null)
            PoolOf(name)?.Pool(copy);
    }

    protected override void OnWake()
    {
        if (instance != null && instance != this)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        _disabledRoot = Node.Create("PooledObjects");
        _disabledRoot.SetActive(false);
        _disabledRoot.SetParent(Node);
    }

    protected override void OnDestroyed()
    {
        foreach (var pool in _pools.Values)
            pool?.ClearPool();
    }

    private GenericPool<Node>? PoolOf(string name, int quantity = 0)
    {
        if (!_pools.TryGetValue(name, out var pool))
            _pools[name] = pool = GetTemplate(name) is { } template ? NewPool(template, quantity) : null;
        return pool;
    }

    private GenericPool<Node> NewPool(Node template, int quantity)
    {
        var pool = new GenericPool<Node>(() => Template.Spawn(template, Node), copy => copy.Destroy(), Park);
        for (var i = 0; i < quantity; i++)
            pool.Get();
        pool.RetreiveAllUnpooled();
        return pool;
    }

    private void Park(Node copy)
    {
        if (copy != null && _disabledRoot != null)
            copy.SetParent(_disabledRoot);
    }
}
