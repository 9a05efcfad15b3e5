namespace Grumbleton.Combat;

/// <summary>Makes and recycles the guys of the level scene, so that play destroys none.</summary>
public sealed class GuyPoolManager
{
    /// <summary>Game seconds after which an unused pool may be freed.</summary>
    private const float IdleSeconds = 30f;

    private readonly Dictionary<GuyController, GuyPatternPool> _guyPools = [];
    private readonly Dictionary<GuyController, GuyPatternPool> _unpooledGuys = [];
    private readonly Dictionary<Shape, GuyController> _colliders = [];

    /// <summary>Inactive, so that whatever is moved under it is switched off in one step. It ends with the scene.</summary>
    private readonly Node _commonRoot = Node.Create("RUNTIME-GuyPool");

    public GuyPoolManager()
    {
        // The event outlives the scene, and must not keep the last load's manager alive.
        if (Instance is { } previous)
            MemoryWatch.RunningLow -= previous.Sanitize;
        MemoryWatch.RunningLow += Sanitize;
        Instance = this;
        _commonRoot.SetActive(false);
    }

    public static GuyPoolManager Instance { get; private set; } = null!;

    public GuyController? Get(string path)
    {
        if (Template.TryLoad(path)?.Get<GuyController>() is { } template)
            return Get(template);
        Log.Error($"There is no guy template at \"{path}\".");
        return null;
    }

    /// <summary>The caller places him, and calls <see cref="GuyController.SetLevels"/> and <see cref="GuyController.ResetGuy"/>.</summary>
    public GuyController Get(GuyController template)
    {
        if (!_guyPools.TryGetValue(template, out var pool))
            _guyPools[template] = pool = new(template, _commonRoot, _colliders);
        var guy = pool.Get();
        _unpooledGuys[guy] = pool;
        return guy;
    }

    public void Return(GuyController guy)
    {
        if (_unpooledGuys.Remove(guy, out var pool))
            pool.Return(guy);
        else
            Log.Error("Tried to return a Guy that was not currently unpooled");
    }

    /// <summary>Takes back the enemies that are changing sides, who are in neither of the level's lists.</summary>
    public void ReturnConverting()
    {
        foreach (var guy in _unpooledGuys.Keys.Where(guy => guy.IsConverting).ToList())
            Return(guy);
    }

    public GuyController? GetGuyForCollider(Shape collider) => _colliders.GetValueOrDefault(collider);

    /// <summary>Swaps the body that he wears, if any, for one of the wanted kind.</summary>
    public AppearanceScript GetAppearance(GuyController guy, bool useCute)
    {
        var pool = _unpooledGuys[guy];
        pool.ReturnAppearance(guy);
        var body = pool.GetAppearance(useCute, guy.AppearanceAnchor);
        if (useCute)
        {
            (guy.cuteAppearance, guy.cuteBoss) = (body, body.Node.Get<CuteBossScript>());
            guy.cuteBoss?.guy = guy;
        }
        else
            guy.oldAppearance = body;
        return body;
    }

    /// <summary>Frees the parked guys of every template that has lain unused: as a level is cleared, and for a host that is short of memory.</summary>
    public void Sanitize()
    {
        foreach (var guy in _unpooledGuys.Keys.Where(guy => guy.IsDestroyed).ToList())
            _unpooledGuys.Remove(guy);
        foreach (var pool in _guyPools.Values)
            if (Clock.Time - pool.LastTouchedTime > IdleSeconds)
                pool.Flush();
    }
}
