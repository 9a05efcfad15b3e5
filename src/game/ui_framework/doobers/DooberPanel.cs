/*
 * Flies icons from one point to another and reports their progress through the payload's
 * callbacks. PlayDoober turns both endpoints into local positions, starts one Fly routine for each
 * icon and one Complete routine that waits for them all. Icons come from a pool kept for each
 * template. A payload stays in _activePayloads until it completes or the panel is disabled, and
 * that list decides which of the two callbacks it gets.
 */
namespace Grumbleton.UIFramework;

/// <summary>Plays flights of icons across its rectangle. Endpoints are placed by a provider for their type.</summary>
public sealed class DooberPanel : Component
{
    /// <summary>The share of the way over seconds. Its last key ends the flight.</summary>
    [Authored]
    private Curve _tweenCurve = null!;

    [Authored]
    private DooberElement? _defaultDooberTemplate;

    private readonly Dictionary<Type, IDooberPositionProvider> _positionProviders = [];
    private readonly List<DooberPayload> _activePayloads = [];
    private readonly Dictionary<DooberElement, GenericPool<DooberElement>> _dooberPools = [];

    /// <summary>
    /// The first provider for a type wins. Lookup is by exact type, so a provider for a base type
    /// does not serve a derived one.
    /// </summary>
    public bool TryRegisterPositionProvider<T>(IDooberPositionProvider<T> provider)
    {
        if (_positionProviders.TryAdd(typeof(T), provider))
            return true;
        Log.Warning(
            $"Non-fatal: Tried to register a position provider for type '{typeof(T).Name}', but one is already registered"
        );
        return false;
    }

    public bool UnregisterPositionProvider<T>() => _positionProviders.Remove(typeof(T));

    /// <summary>
    /// Removes the entry only if it is this very provider, so one owner cannot drop another's.
    /// </summary>
    public bool UnregisterPositionProvider<T>(IDooberPositionProvider<T> provider) =>
        ReferenceEquals(_positionProviders.GetValueOrDefault(typeof(T)), provider) && UnregisterPositionProvider<T>();

    public void PlayDoober(DooberPayload payload) => PlayDoober(payload, 1, 0f);

    /// <param name="burstTime">The seconds over which the icons set off.</param>
    public void PlayDoober(DooberPayload payload, int count, float burstTime)
    {
        // If either endpoint cannot be placed, nothing starts and none of the payload's callbacks
        // run.
        if (
            Locate("origin", payload.Origin, payload.OriginType, payload.OriginCamera) is not { } origin
            || Locate("target", payload.Target, payload.TargetType, payload.TargetCamera) is not { } target
        )
            return;

        // Handed over to Complete, which returns the list to its pool.
        var icons = ListPool.Get<Routine>();
        _activePayloads.Add(payload);
        // Four icons over 1 s set off at 0, 0.25, 0.5 and 0.75 s and report shares of 0.25, 0.5,
        // 0.75 and 1. Only the first plays the closing clip. A count of 0 flies nothing but still
        // completes.
        for (int i = 0; i < count; i++)
            icons.Add(
                StartRoutine(Fly(payload, origin, target, burstTime * i / count, (i + 1f) / count, vanishes: i == 0))
            );
        StartRoutine(Complete(payload, icons));
    }

    protected override void OnWake()
    {
        TryRegisterPositionProvider(new UiRectProvider());
        TryRegisterPositionProvider(new Vector2Provider());
        _defaultDooberTemplate ??= DooberElement.Create(Node);
    }

    protected override void OnDisabled()
    {
        // The flights must not outlive the pools that they draw from.
        StopRoutines();
        foreach (var pool in _dooberPools.Values)
            pool.ClearPool();
        _dooberPools.Clear();

        // Works on a copy, with the live list emptied first, so a callback that plays another
        // payload cannot disturb the loop.
        using var cancelled = ListPool.Get(_activePayloads);
        _activePayloads.Clear();
        foreach (var payload in cancelled)
            payload.DooberCancelled?.Invoke();
    }

    private Vector3? Locate(string role, object value, Type type, Camera? camera)
    {
        // No provider for the type and a provider that finds no position both end in the error
        // below. Z is set to 0 to keep the flight in the panel's plane.
        if (_positionProviders.GetValueOrDefault(type)?.GetScreenPosition(value, camera) is { } point)
            return Node.ToLocal(point.XYZ).WithZ(0f);
        Log.Error($"Non-Fatal: Position is null for {role} object '{value}' of type '{type}'");
        return null;
    }

    private IEnumerator<Wait> Fly(
        DooberPayload payload,
        Vector3 origin,
        Vector3 target,
        float delay,
        float share,
        bool vanishes
    )
    {
        yield return Wait.Seconds(delay);
        var template = payload.Template ?? _defaultDooberTemplate!;
        var pool = PoolOf(template);
        var icon = pool.Get();
        icon.SetSprite(payload.Sprite);
        // A pooled icon may keep what its last flight left, so its looks and place are set again
        // each time.
        icon.Rect.LocalScale = Vector3.One;
        icon.Rect.SetSize(payload.Size);
        icon.Rect.LocalPosition = origin;
        if (template.AnimIn != null)
            yield return icon.Node.Require<Animator>().PlayClipSimple(template.AnimIn);

        // The clamp holds the icon between the endpoints even where the curve overshoots. With a
        // 0.5 s curve and 0.2 s frames it is read at 0, 0.2 and 0.4.
        for (float time = 0f; time < _tweenCurve.Duration; time += Clock.Delta)
        {
            icon.Rect.LocalPosition = Vector3.Lerp(origin, target, Maths.Clamp01(_tweenCurve.Evaluate(time)));
            yield return Wait.Frame;
        }
        // The last reading can fall short of the curve's end, so the icon is put exactly on the
        // target and shown there for a frame before the callback.
        icon.Rect.LocalPosition = target;
        yield return Wait.Frame;

        payload.DooberReachedTarget?.Invoke(share);
        if (vanishes && template.AnimOut != null)
            yield return icon.Node.Require<Animator>().PlayClipSimple(template.AnimOut);
        // The callback may have closed the screen, which has then taken the icon back already.
        if (IsRunning)
            pool.Pool(icon);
    }

    private IEnumerator<Wait> Complete(DooberPayload payload, CollectionPools.List<Routine> icons)
    {
        using (icons)
        {
            // Waiting for the icons in turn lasts as long as the slowest; those already finished
            // are passed over.
            for (int i = 0; i < icons.Count; i++)
                if (icons[i].IsRunning)
                    yield return icons[i];
        }
        // False if OnDisabled has emptied the list, so a cancelled payload is not reported as
        // completed too.
        if (_activePayloads.Remove(payload))
            payload.DooberCompleted?.Invoke();
    }

    private GenericPool<DooberElement> PoolOf(DooberElement template)
    {
        // Made on the first use of a template, and again after OnDisabled has dropped the pools.
        if (!_dooberPools.TryGetValue(template, out var pool))
            _dooberPools[template] = pool = new(
                createFunc: () => ShowBelowOthers(Template.Spawn(template, Node)),
                disposeAction: icon => icon.Node.Destroy(),
                poolAction: Park,
                unpoolAction: icon => ShowBelowOthers(icon)
            );
        return pool;
    }

    private static DooberElement ShowBelowOthers(DooberElement icon)
    {
        // First among its siblings, so an icon that sets off later lies beneath those already
        // flying.
        icon.Node.SiblingIndex = 0;
        icon.Node.SetActive(true);
        return icon;
    }

    private static void Park(DooberElement icon)
    {
        // Lets go of the picture while the icon is parked; Fly sets a new one.
        icon.SetSprite(null);
        icon.Node.SetActive(false);
    }
}
