namespace Grumbleton.Engine;

/// <summary>The one light that shades the world: the last one enabled.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> _running = [];

    /// <summary>Towards the light, in the world. The default suits the course, whose height is -z.</summary>
    public Vector3 from = OverTheCourse;

    /// <summary>Makes the blob shadows darker.</summary>
    public bool hardShadows;

    /// <summary>Reads <see cref="from"/> in the node's space instead.</summary>
    public bool turnsWithNode;

    public static Vector3 Direction => (_running.Count > 0 ? _running[^1].InWorld : OverTheCourse).Normalized;

    private Vector3 InWorld => turnsWithNode ? Node.Rotation.Rotate(from) : from;

    public static float ShadowAlpha => _running is [.., { hardShadows: true }] ? 0.26f : 0.2f;

    private static Vector3 OverTheCourse => new(-0.4f, -0.57f, -0.72f);

    protected override void OnEnabled() => _running.Add(this);

    protected override void OnDisabled() => _running.Remove(this);
}
