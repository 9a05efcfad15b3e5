/*
 * Takes one guy from his spawn to his hit. InitGuy hands him a building and a manager, OnFrame
 * pushes him towards the building until he is near, and the leap then ends in Hit, which deals the
 * damage and has the manager remove him.
 */
namespace Grumbleton.Meta;

/// <summary>A guy of <see cref="RaidManagerProto"/>, who runs to his building and deals his own damage.</summary>
public sealed class RaidGuyControllerProto : Component
{
    public Body rb = null!;
    public Node rotationRoot = null!;

    /// <summary>The strength of the push.</summary>
    public float speed;
    public Vector2 defaultDir = Vector2.UnitY;

    /// <summary>The squared distance from which he leaps.</summary>
    public float attackDistance = 1.5f;
    public int attackPower = 1;

    private RaidManagerProto _raidManager = null!;
    private RaidBuildingSlot _targetBuilding = null!;
    private bool _canMove = true;
    private Vector3 _lastPos;

    public enum GuyFaction
    {
        Good = 0,
        Bad = 1,
    }

    public GuyFaction Faction { get; private set; }

    public void InitGuy(RaidBuildingSlot target, RaidManagerProto manager, GuyFaction faction)
    {
        (_targetBuilding, _raidManager, Faction) = (target, manager, faction);
        rb.force = speed * defaultDir;
        _canMove = true;
    }

    public void Despawn() => Node.Destroy();

    protected override void OnFrame()
    {
        // Once the leap has begun, frames no longer steer him or start another leap.
        if (_targetBuilding == null || !_canMove)
            return;
        var way = _targetBuilding.Node.Position - Node.Position;
        rb.force = way.XY.Normalized * speed;
        RaiderMotion.Turn(rotationRoot, Node.Position - _lastPos, rb.Velocity);
        _lastPos = Node.Position;
        // Both sides are squared: 1.5 means a leap from about 1.22 units. Height counts here,
        // though the push uses only X and Y.
        if (way.LengthSquared() >= attackDistance)
            return;
        _canMove = false;
        RaiderMotion.Leap(Node, _targetBuilding.Node, Hit);
    }

    private void Hit()
    {
        // Damage comes before the despawn, which destroys his node.
        _targetBuilding.TakeDamage(attackPower);
        _raidManager.DespawnGuy(this);
    }
}
