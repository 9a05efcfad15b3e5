/*
 * Streams guys at a building for as long as the pointer is held on the scene. Each frame looks for
 * a shape under the pointer, lets Aim choose the target, and counts down to the next spawn. A guy
 * then runs by himself and reports back through DespawnGuy, so the list holds only guys who have
 * not yet hit.
 */
namespace Grumbleton.Meta;

/// <summary>A raid in its simplest form, with no wallet or screens: guys stream at a building while the pointer is held.</summary>
public sealed class RaidManagerProto : Component
{
    private const string BuildingTag = "Goal";

    public Node goodGuySpawnPos = null!;
    public RaidGuyControllerProto raidGuyTemplate = null!;

    /// <summary>Seconds.</summary>
    public float delayBetweenSpawns = 0.1f;

    private readonly List<RaidGuyControllerProto> _goodGuys = [];
    private float _currentDelayBetweenSpawns;
    private RaidBuildingSlot? _currentTargetBuilding;
    private Shape? _currentTargetCollider;
    private Camera _cam = null!;

    public IReadOnlyList<RaidGuyControllerProto> GoodGuys => _goodGuys;

    public void DespawnGuy(RaidGuyControllerProto guy)
    {
        _goodGuys.Remove(guy);
        guy.Despawn();
    }

    protected override void OnStart() => _cam = Camera.Main!;

    protected override void OnFrame()
    {
        bool isHolding = Touches.First is { IsHeld: true };
        if (isHolding)
            Aim(Physics.Pick(_cam.RayThrough(Touches.PointerPosition), LayerSet.All));
        // Stops new spawns at a fallen building. Guys already running keep their own reference to
        // it.
        if (_currentTargetBuilding is { CanTarget: false })
            _currentTargetBuilding = null;

        // Letting go or losing the target clears the timer, so the next hold spawns at once when
        // it has a target.
        if (!isHolding || _currentTargetBuilding == null)
            _currentDelayBetweenSpawns = 0f;
        else if ((_currentDelayBetweenSpawns -= Clock.Delta) <= 0f)
        {
            // Starts the delay afresh, so one guy at most comes per frame. With a delay of 0.1 and
            // frames of 0.03 seconds, he comes every fourth frame.
            _currentDelayBetweenSpawns = delayBetweenSpawns;
            SpawnGuy(_currentTargetBuilding);
        }
    }

    private void Aim(Shape? hit)
    {
        // Pointing at nothing, or at something else than a goal, keeps the present target.
        if (hit == null || hit == _currentTargetCollider || hit.Node.Tag != BuildingTag)
            return;
        _currentTargetCollider = hit;
        if (hit.Node.Get<RaidBuildingSlot>() is { CanTarget: true } building)
            _currentTargetBuilding = building;
    }

    private void SpawnGuy(RaidBuildingSlot target)
    {
        var guy = Template.Spawn(raidGuyTemplate);
        guy.Node.Position = goodGuySpawnPos.Position + 0.1f * RaidManager.GetRandomOffset();
        guy.Node.Rotation = goodGuySpawnPos.Rotation;
        guy.InitGuy(target, this, RaidGuyControllerProto.GuyFaction.Good);
        _goodGuys.Add(guy);
    }
}
