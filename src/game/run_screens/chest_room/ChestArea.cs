namespace Grumbleton.RunScreens;

/// <summary>The room's grid. Its chests are made once, and serve every later visit.</summary>
public sealed class ChestArea : Component
{
    /// <summary>Seconds between neighbours, so that their wobble runs through the grid.</summary>
    private const float Stagger = 0.1f;

    public RoomChest chest = null!;
    public Node chestGrid = null!;

    private readonly List<RoomChest> _chests = [];

    public bool IsChestAvailable => _chests.Exists(each => !each.IsOpen);

    public void FillGrid(int numberOfChests, ChestRoomView view)
    {
        while (_chests.Count < numberOfChests)
            _chests.Add(Template.Spawn(chest, chestGrid));
        for (int i = 0; i < _chests.Count; i++)
            _chests[i].SetUp(Stagger * i, view);
    }

    public void Clean() => _chests.ForEach(each => each.Clean());
}
