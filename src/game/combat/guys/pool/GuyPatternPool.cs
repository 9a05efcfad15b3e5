/*
 * Hands out and takes back the guys of one template. The constructor makes a stripped pattern, and
 * new guys are copied from that. Get and Return go through a pool whose callbacks build, reset,
 * park and destroy a guy, and parking him also sends his body back to the pool of its own
 * template. Whatever is parked hangs under one root, inside a node that the manager keeps switched
 * off.
 */
namespace Grumbleton.Combat;

/// <summary>The guys of one template. Their bodies are pooled apart, so that a guy can change his without being rebuilt.</summary>
internal sealed class GuyPatternPool
{
    private readonly Dictionary<AppearanceScript, GenericPool<AppearanceScript>> _appearancePools = [];
    /// <summary>
    /// Shared with the manager, which looks guys up in it by collider. A guy stays listed while
    /// parked, and only Dispose takes him out.
    /// </summary>
    private readonly Dictionary<Shape, GuyController> _colliders;
    private readonly GenericPool<GuyController> _pool;
    private readonly GuyController _template;
    private readonly GuyController _pattern;
    private readonly Node _root;

    public GuyPatternPool(GuyController template, Node commonRoot, Dictionary<Shape, GuyController> colliders)
    {
        (_template, _colliders) = (template, colliders);
        _root = Node.Create(template.Node.Name + "-Pool", commonRoot);
        _pattern = Copy(template, "-Pattern");
        _pattern.StripForPattern();
        _pool = new(Create, Dispose, PoolInstance, UnpoolInstance);
    }

    /// <summary>
    /// Sanitize flushes a pool only when more than 30 seconds have passed since this: a guy
    /// returned at 100 keeps it until after 130. Changing a body does not renew it.
    /// </summary>
    public float LastTouchedTime { get; private set; } = Clock.Time;

    public GuyController Get()
    {
        LastTouchedTime = Clock.Time;
        var guy = _pool.Get();
        guy.InPlay = true;
        return guy;
    }

    public void Return(GuyController guy)
    {
        LastTouchedTime = Clock.Time;
        guy.InPlay = false;
        _pool.Pool(guy);
    }

    /// <summary>Frees the parked guys and their bodies, unless some guy is out.</summary>
    public void Flush()
    {
        if (_pool.Unpooled.Count > 0)
            return;
        _pool.ClearPool();
        foreach (var bodies in _appearancePools.Values)
            bodies.ClearPool();
    }

    public AppearanceScript GetAppearance(bool useCute, Node anchor)
    {
        var template = (useCute ? _template.cuteAppearance : _template.oldAppearance)!;
        var body = BodiesOf(template).Get();
        body.Restore();
        (body.Node.LocalPosition, body.Node.LocalScale) = (template.Node.LocalPosition, template.Node.LocalScale);
        body.Node.LocalRotation = template.Node.LocalRotation;
        // The pose set above is local, so it must be kept as it stands under the new parent, not
        // recomputed to hold the world pose.
        body.Node.SetParent(anchor, keepWorldPose: false);
        return body;
    }

    /// <summary>
    /// Clearing the fields lets this run again on a guy without a body, and keeps one body from
    /// being pooled twice.
    /// </summary>
    public void ReturnAppearance(GuyController guy)
    {
        if (guy.cuteAppearance != null)
            BodiesOf(_template.cuteAppearance!).Pool(guy.cuteAppearance);
        if (guy.oldAppearance != null)
            BodiesOf(_template.oldAppearance!).Pool(guy.oldAppearance);
        (guy.cuteAppearance, guy.oldAppearance, guy.cuteBoss) = (null, null, null);
    }

    private GenericPool<AppearanceScript> BodiesOf(AppearanceScript template) =>
        _appearancePools.GetValueOrDefault(template) ?? (_appearancePools[template] = NewBodyPool(template));

    private GenericPool<AppearanceScript> NewBodyPool(AppearanceScript template) =>
        new(
            () => Copy(template, "-Instance"),
            body => body.Node.Destroy(),
            body => body.Node.SetParent(_root, keepWorldPose: false)
        );

    private T Copy<T>(T original, string suffix)
        where T : Component
    {
        var copy = Template.Spawn(original, _root);
        // A guy copied from the pattern takes the template's name, so "Archer" gives
        // "Archer-Instance" and not "Archer-Pattern-Instance".
        copy.Node.Name = (original == _pattern ? _template.Node.Name : original.Node.Name) + suffix;
        return copy;
    }

    private GuyController Create()
    {
        var guy = Copy(_pattern, "-Instance");
        guy.PostInstantiate();
        _colliders[guy.Collider] = guy;
        if (_template.isLargeKnight)
            guy.BecomeLargeKnigkt();
        // He is spawned under the switched-off root and moved last, so the steps above are done
        // before he joins the level.
        guy.Node.SetParent(WorldObject.instance.guysParentNode, keepWorldPose: false);
        return guy;
    }

    private void UnpoolInstance(GuyController guy)
    {
        guy.StartAfresh(_template);
        guy.Node.SetParent(WorldObject.instance.guysParentNode, keepWorldPose: false);
    }

    private void PoolInstance(GuyController guy)
    {
        // A fall or a thaw that is still due must not reach him in his next life.
        guy.CancelCalls();
        // Nor may the foe he last fought be kept alive by him while he is parked: it may be of a theme long gone.
        guy.Movement.Forget();
        // The bar hangs under the screen's overlay, so parking him would not hide it; without a
        // target it hides itself.
        if (guy.healthBar != null)
            guy.healthBar.Die();
        guy.Node.SetParent(_root, keepWorldPose: false);
        ReturnAppearance(guy);
    }

    private void Dispose(GuyController guy)
    {
        // Otherwise a lookup by collider could still find a destroyed guy.
        _colliders.Remove(guy.Collider);
        guy.Node.Destroy();
    }
}
