namespace Grumbleton.Level;

public enum SectionType
{
    Initial,
    Mid,
    Final,
}

/// <summary>The root of a stretch of course. Its origin is its centre.</summary>
public sealed class Section : Component
{
    public const float Width = 7f;

    public SectionType sectionType = SectionType.Mid;

    /// <summary>Above 0, the size of the final army before the boost, in place of the one that the gates give.</summary>
    public int finalBZEnemies;

    /// <summary>A good line to dig, measured from the middle of the section's lower edge. Automatic players follow it.</summary>
    public Vector2[] route = [];

    [Authored]
    private int _height = 20;

    private List<IClipInitializable> _clippers = [];
    private List<IInitializable> _initializable = [];
    private List<SpawnZone> _spawnZone = [];

    public float Height => Math.Max(_height, 1);

    public IEnumerable<Vector2> WorldRoute =>
        route.Select(point => Node.Position.XY + point - new Vector2(0f, Height / 2f));

    /// <summary>Cuts the section's holes and readies what stands in them.</summary>
    public void Init(ClippableTerrain clipTarget)
    {
        Clip(clipTarget, fingerID: 0);
        ResetSpawnZones();
        InitializeInitializable();
    }

    protected override void OnWake()
    {
        _clippers = Node.GetAllInChildren<IClipInitializable>();
        _initializable = Node.GetAllInChildren<IInitializable>();
        _spawnZone = Node.GetAllInChildren<SpawnZone>();
    }

    protected override void OnStart() => Node.SetParent(WorldObject.instance.sectionParentNode);

    private void Clip(ClippableTerrain clipTarget, int fingerID)
    {
        foreach (var clipper in _clippers)
        {
            clipper.Init(clipTarget.GetPosition());
            clipTarget.ExecuteClip(clipper, fingerID);
        }
    }

    private void ResetSpawnZones() => _spawnZone.ForEach(zone => zone.ResetSpawners());

    private void InitializeInitializable() => _initializable.ForEach(each => each.Init());
}
