/*
 * Keeps a flat physics body rolling and shows it as a turning rock. Init reads size and velocity
 * from the node, OnPhysicsStep limits the speed lost in a step, and OnFrame turns the model and
 * sets the volume by the current speed. Touching a shape tagged Hole sets _inHole, which ends the
 * speed keeping for good and leaves the movement to Fall_CR.
 */
namespace Grumbleton.Combat;

/// <summary>Rolls on through whatever is in its way. The enemies see to being crushed by it.</summary>
public sealed class BoulderScript : Component
{
    /// <summary>The least share of its speed that it keeps from step to step, unless it has been turned aside.</summary>
    private const float KeepSpeed = 0.97f;
    /// <summary>
    /// About 45 degrees: a sharper turn within one step counts as being turned aside.
    /// </summary>
    private const float StraightOnCosine = 0.7f;

    private const float SlideDistance = 1.3f;
    private const float SlideSeconds = 0.5f;
    private const float SinkSeconds = 3f;
    private const float SinkPerStep = 0.05f;

    public Speaker audioSource = null!;

    /// <summary>The rock itself, which turns and rides above the flat body.</summary>
    public Node model = null!;

    private Body _body = null!;
    private CircleShape _circle = null!;
    private Vector2 _lastVelocity;
    private float _radius;
    private bool _inHole;

    public void Init()
    {
        (_body, _circle) = (Node.Require<Body>(), Node.Require<CircleShape>());
        _radius = _circle.radius * Node.LocalScale.Y / 0.6f;
        _lastVelocity = _body.Velocity;
        // Up is negative z: the model starts one radius above the body, and Fall_CR sinks it by
        // adding to z.
        model.LocalPosition = new(0f, 0f, -_radius);
        if (!SettingsView.view.soundOn)
            return;
        (audioSource.volume, audioSource.pitch) = (0f, 1f + _radius * 0.01f);
        audioSource.Play();
        audioSource.Position = Dice.Value * audioSource.sound!.Length;
    }

    /// <summary>
    /// RollBoulder sets the velocity only after its own call of Init, so this second run takes up
    /// whatever velocity the body has by now.
    /// </summary>
    protected override void OnStart() => Init();

    protected override void OnFrame()
    {
        float speed = _body.Velocity.Length();
        audioSource.volume = MathF.Min(speed, 1f);
        // Dividing by a speed near zero would spoil the axis below.
        if (speed < 0.001f)
            return;
        // The velocity is flat, so its cross product with the z axis is as long as the speed, and
        // the division leaves a unit axis. The angle is distance over radius: speed 5 for 0.02
        // seconds on a radius of 0.5 turns the rock 0.2 radians.
        var axis = Vector3.Cross(_body.Velocity.XYZ, Vector3.UnitZ) / speed;
        model.Rotation = Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(axis, speed * Clock.Delta / _radius) * model.Rotation
        );
    }

    protected override void OnPhysicsStep()
    {
        if (_inHole)
            return;
        var velocity = _body.Velocity;
        bool straightOn = Vector2.Dot(velocity.Normalized, _lastVelocity.Normalized) > StraightOnCosine;
        // A straight drop from speed 5 to 3 is put back to 4.85. After a sharp turn the slower
        // velocity stands and becomes the new measure.
        if (straightOn && velocity.Length() < KeepSpeed * _lastVelocity.Length())
            _body.Velocity = KeepSpeed * _lastVelocity;
        _lastVelocity = _body.Velocity;
    }

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase != ContactPhase.Began || _inHole || other.Node.Tag != "Hole")
            return;
        (_inHole, _circle.Enabled, _body.Velocity) = (true, false, Vector2.Zero);
        StartRoutine(Fall_CR(other.Node.GetInParent<HoleScript>()!));
    }

    private IEnumerator<Wait> Fall_CR(HoleScript hole)
    {
        var start = Node.Position;
        var gap = hole.Node.Position - start;
        // A hole with a circle draws the rock towards its centre, any other along a diagonal: a
        // gap of (-2, 0.5) gives (-1, 1, 0). That is longer than one unit, so the slide covers
        // about 1.84 instead of 1.3.
        var way = hole.circle is not null ? gap.Normalized : new(gap.X < 0f ? -1f : 1f, gap.Y < 0f ? -1f : 1f, 0f);
        float drop = 0f;
        for (float t = 0f; t < SlideSeconds + SinkSeconds; t += Clock.PhysicsStep)
        {
            if (t < SlideSeconds)
            {
                Node.Position = QvLerp.EaseOutCubic(start, start + way * SlideDistance, t, SlideSeconds);
                // Climbs towards 1 during the slide and then keeps its last value, so the sinking
                // gathers pace and continues evenly.
                drop = QvLerp.EaseInCubic(0f, 1f, t, SlideSeconds);
            }
            model.LocalPosition += new Vector3(0f, 0f, SinkPerStep * drop);
            yield return Wait.PhysicsStep;
        }
    }
}
