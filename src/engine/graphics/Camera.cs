namespace Grumbleton.Engine;

/// <summary>Looks along its node's +z. Its answers do not depend on anything being drawn.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> _running = [];

    /// <summary>Degrees, from bottom to top.</summary>
    public float fieldOfView = 50f;

    /// <summary>Above 0, the view has no perspective and shows this many units above and below its centre.</summary>
    public float halfHeight;
    public float near = 0.3f;
    public float far = 200f;
    public LayerSet layers = LayerSet.All;

    /// <summary>A clear background leaves the picture of the cameras below.</summary>
    public Color background = Color.FromRgb(0x3FC1E8);

    /// <summary>How fast things fade into the background with distance, per unit; 0 for clear air.</summary>
    public float fogDensity;

    /// <summary>Higher orders draw later. Read when the camera is enabled.</summary>
    public int order;

    /// <summary>Draws only where a <see cref="CameraView"/> shows it.</summary>
    public bool inUiOnly;

    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = (float)GameArea.Width / GameArea.Height;

    /// <summary>In drawing order.</summary>
    public static IReadOnlyList<Camera> Running => _running;
    public static Camera? Main => _running.Count > 0 ? _running[0] : null;

    public Matrix4x4 WorldToClip =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation))
        * (
            halfHeight > 0f
                ? Matrix4x4.CreateOrthographicLeftHanded(2f * halfHeight * Aspect, 2f * halfHeight, near, far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Maths.DegToRad, Aspect, near, far)
        );

    public Frustum Frustum => new(WorldToClip);

    /// <summary>
    /// For a picture that reaches past the game area on every side, by these factors across and up, around the same centre.
    /// The game area's part of it is what <see cref="WorldToClip"/> shows; only drawing looks further.
    /// </summary>
    public Matrix4x4 WorldToClipReaching(Vector2 reach) =>
        WorldToClip * Matrix4x4.CreateScale(1f / reach.X, 1f / reach.Y, 1f);

    /// <summary>Game-area pixels, and in z the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(point, WorldToClip);
        return ((clip.AsVector2() / clip.W + Vector2.One) / 2f * GameArea.Size).WithZ(
            Vector3.Dot(point - Node.Position, Node.Forward)
        );
    }

    public Ray RayThrough(Vector2 pixel)
    {
        var offset = (pixel / GameArea.Size * 2f - Vector2.One) * new Vector2(Aspect, 1f);
        return halfHeight > 0f
            ? new(Node.Position + Node.Rotation.Rotate((offset * halfHeight).XYZ), Node.Forward)
            : new(
                Node.Position,
                Node.Rotation.Rotate((offset * MathF.Tan(fieldOfView * Maths.DegToRad / 2f)).WithZ(1f)).Normalized
            );
    }

    protected override void OnEnabled()
    {
        if (!inUiOnly)
            _running.Insert(_running.FindLastIndex(other => other.order <= order) + 1, this);
    }

    protected override void OnDisabled() => _running.Remove(this);
}
