/*
 * Init fixes the direction from the good guy to the enemy, and Grow_CR runs three phases of a
 * second each: growing on the guy, speeding up, then slowing while it shrinks. It drives the other
 * methods through the node's scale and _speed: OnFrame moves the node, which stands still by
 * itself until the second phase, and OnPhysicsStep pushes bodies away in all three. PowerDone then
 * frees the guy to raise another.
 */
namespace Grumbleton.Combat;

/// <summary>A whirlwind that gathers on a good guy for a second, and then ploughs through the enemy for two.</summary>
public sealed class WindScript : Component
{
    private const float FullScale = 0.6f;
    private const float TopSpeed = 4f;

    /// <summary>The impulse of each step at a distance of one unit.</summary>
    private const float Push = 2f;

    public Speaker audioSource = null!;

    /// <summary>Before the node's scale.</summary>
    public float radius = 1.5f;

    private readonly List<Shape> _caught = [];
    private GuyController _guy = null!;
    private Vector3 _move;
    private float _speed;

    public void Init(GuyController goodGuy, GuyController badGuy)
    {
        _guy = goodGuy;
        Node.Position = goodGuy.Node.Position;
        // Flattened before it is normalized, so a difference in height does not shorten it. The
        // enemy may move afterwards without changing the course.
        _move = (badGuy.Node.Position - Node.Position).XY.Normalized.XYZ;
        StartRoutine(Grow_CR());
    }

    protected override void OnFrame() => Node.Position += _move * (Clock.Delta * _speed);

    protected override void OnPhysicsStep()
    {
        var centre = Node.Position.XY;
        // At full scale the default radius reaches 1.5 * 0.6 = 0.9 units.
        Physics.Overlap(centre, radius * Node.LocalScale.X, LayerSet.All, _caught);
        foreach (var shape in _caught)
        {
            if (shape.IsTrigger || shape.Body is not { } body)
                continue;
            var guy = GuyPoolManager.Instance.GetGuyForCollider(shape);
            var away = body.Node.Position.XY - centre;
            // Only good guys are exempt. A body that belongs to no guy gives null here and is
            // pushed too.
            if (guy is { IsGood: true })
                continue;
            // The impulse falls off with distance: 2 at one unit, 4 at half a unit. A body exactly
            // at the centre has no direction and would divide by zero.
            if (away != Vector2.Zero)
                body.AddImpulse(away * (Push / away.LengthSquared()));
            if (guy is { state: GuyState.RunningToTargetGuy })
                guy.Movement.Disengage();
        }
    }

    private IEnumerator<Wait> Grow_CR()
    {
        audioSource.Play();
        // Once he has fallen, his body may turn up anywhere as someone else.
        bool follows = true;
        for (float t = 0f; t < 1f; t += Clock.PhysicsStep)
        {
            // Once false, this stays false, even if IsDead is cleared when the body is used again.
            // The whirlwind then goes on from the last place it followed him to.
            follows &= !_guy.IsDead;
            if (follows)
                Node.Position = _guy.Node.Position;
            Node.LocalScale = new(QvLerp.EaseInCubic(0.25f, FullScale, t, 1f));
            audioSource.volume = QvLerp.EaseInOutCubic(0f, 1f, t, 1f);
            yield return Wait.PhysicsStep;
        }
        for (float t = 0f; t < 1f; t += Clock.PhysicsStep)
        {
            // Sets off at 1 rather than 0, so it moves from the first step of this phase.
            _speed = QvLerp.EaseInOutCubic(1f, TopSpeed, t, 1f);
            yield return Wait.PhysicsStep;
        }
        for (float t = 0f; t < 1f; t += Clock.PhysicsStep)
        {
            _speed = QvLerp.EaseInOutCubic(TopSpeed, 0f, t, 1f);
            Node.LocalScale = new(QvLerp.EaseOutCubic(FullScale, 0.01f, t, 1f));
            audioSource.volume = QvLerp.EaseInOutCubic(1f, 0f, t, 1f);
            yield return Wait.PhysicsStep;
        }
        PowerManager.Instance.PowerDone(_guy);
        Node.Destroy();
    }
}
