namespace Grumbleton.UIFramework;

/// <summary>A request to fly icons ("doobers") from where a reward is earned to the counter that receives it.</summary>
/// <param name="originType">The type under which the origin's position provider is registered.</param>
public class DooberPayload(Sprite sprite, Vector2 size, object origin, object target, Type originType, Type targetType)
{
    public DooberPayload(Sprite sprite, Vector2 size, object origin, object target)
        : this(sprite, size, origin, target, origin.GetType(), target.GetType()) { }

    public Sprite Sprite => sprite;

    /// <summary>In the units of the panel's canvas.</summary>
    public Vector2 Size => size;
    public object Origin => origin;
    public object Target => target;
    public Type OriginType => originType;
    public Type TargetType => targetType;
    public Camera? OriginCamera { get; private set; }
    public Camera? TargetCamera { get; private set; }

    /// <summary>None for the panel's own.</summary>
    public DooberElement? Template { get; private set; }

    /// <summary>Told, for each icon that lands, what share of the burst has now arrived.</summary>
    public Action<float>? DooberReachedTarget { get; set; }
    public Action? DooberCompleted { get; set; }
    public Action? DooberCancelled { get; set; }

    public virtual DooberPayload SetOriginCamera(Camera? camera)
    {
        OriginCamera = camera;
        return this;
    }

    public virtual DooberPayload SetTargetCamera(Camera? camera)
    {
        TargetCamera = camera;
        return this;
    }

    public virtual DooberPayload SetTemplate(DooberElement? template)
    {
        Template = template;
        return this;
    }
}

/// <summary>For endpoints whose own class is not the one that their provider is registered under.</summary>
public sealed class DooberPayload<TOrigin, TTarget>(Sprite sprite, Vector2 size, TOrigin origin, TTarget target)
    : DooberPayload(sprite, size, origin, target, typeof(TOrigin), typeof(TTarget))
    where TOrigin : notnull
    where TTarget : notnull
{
    public override DooberPayload<TOrigin, TTarget> SetOriginCamera(Camera? camera) =>
        (DooberPayload<TOrigin, TTarget>)base.SetOriginCamera(camera);

    public override DooberPayload<TOrigin, TTarget> SetTargetCamera(Camera? camera) =>
        (DooberPayload<TOrigin, TTarget>)base.SetTargetCamera(camera);

    public override DooberPayload<TOrigin, TTarget> SetTemplate(DooberElement? template) =>
        (DooberPayload<TOrigin, TTarget>)base.SetTemplate(template);
}
