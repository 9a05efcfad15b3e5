namespace Grumbleton.Engine;

public readonly record struct Instance(Matrix4x4 Place, Color Tint);

/// <summary>An image or label of a <see cref="WorldCanvas"/>.</summary>
public readonly record struct Sign(Graphic Graphic, Matrix4x4 Place, float Sharpness, float Alpha, bool OnTop);

/// <summary>Copies of one mesh that are drawn in one call.</summary>
public sealed class Batch
{
    public Mesh Mesh { get; internal set; } = null!;
    public bool Unlit { get; internal set; }

    /// <summary>Drawn after all solid batches, and hides nothing.</summary>
    public bool Translucent { get; internal set; }
    public List<Instance> Instances { get; } = [];
}

/// <summary>What one camera sees. It reuses its memory from frame to frame.</summary>
public sealed class DrawList
{
    private readonly Dictionary<(Mesh, bool, bool), Batch> _byLook = [];
    private readonly Stack<Batch> _spare = [];

    public List<Batch> Batches { get; } = [];

    /// <summary>Drawn after the batches, in this order.</summary>
    public List<Sign> Signs { get; } = [];
    public Frustum Frustum { get; private set; }

    /// <summary>How far the picture reaches past the game area, across and up.</summary>
    public Vector2 Reach { get; private set; } = Vector2.One;
    public Quaternion CameraRotation { get; private set; }

    /// <summary>Pixels of the picture across which a shape may be drawn coarse.</summary>
    private const float SmallPixels = 48f;

    private Vector3 _eye;
    private Vector3 _forward;

    /// <summary>Picture pixels that a unit spans at a distance of one, or at any distance without perspective.</summary>
    private float _pixelsPerUnit;
    private bool _hasPerspective;

    /// <param name="reach">How far the picture reaches past the game area, across and up; none for the game area alone.</param>
    /// <param name="pictureHeight">Pixels of the picture that the list is drawn into.</param>
    public void Collect(Camera camera, Vector2? reach = null, float pictureHeight = GameArea.Height)
    {
        Reach = reach ?? Vector2.One;
        (_eye, _forward, _hasPerspective) = (camera.Node.Position, camera.Node.Forward, camera.halfHeight <= 0f);
        // A picture that reaches past the game area spreads the same view over more of its pixels.
        _pixelsPerUnit =
            pictureHeight
            / Reach.Y
            / 2f
            / (_hasPerspective ? MathF.Tan(camera.fieldOfView * Maths.DegToRad / 2f) : camera.halfHeight);
        Signs.Clear();
        CameraRotation = camera.Node.Rotation;
        // A batch stays with its mesh while that is in view. Dealt anew, every batch would grow to the crowd's size.
        foreach (var (look, batch) in _byLook)
        {
            if (batch.Instances.Count == 0 && _byLook.Remove(look))
                _spare.Push(batch);
            batch.Instances.Clear();
        }
        Batches.Clear();

        Frustum = new(camera.WorldToClipReaching(Reach));
        foreach (var graphic in WorldGraphic.running)
            if (camera.layers.Contains(graphic.Node.Layer))
                graphic.AddTo(this);
    }

    /// <summary>Whether a box in the world is drawn so small that a coarse shape looks the same.</summary>
    public bool IsSmall(in Bounds box)
    {
        float distance = _hasPerspective ? Vector3.Dot(box.Center - _eye, _forward) : 1f;
        return distance > 0f && box.Extents.Length() * 2f * _pixelsPerUnit < SmallPixels * distance;
    }

    public void Add(Mesh mesh, in Matrix4x4 place, Color tint, bool unlit = false)
    {
        bool translucent = tint.A < 1f;
        if (!_byLook.TryGetValue((mesh, unlit, translucent), out var batch))
        {
            batch = _byLook[(mesh, unlit, translucent)] = _spare.TryPop(out var spare) ? spare : new();
            (batch.Mesh, batch.Unlit, batch.Translucent) = (mesh, unlit, translucent);
        }
        if (batch.Instances.Count == 0)
            Batches.Add(batch);
        batch.Instances.Add(new(place, tint));
    }
}
