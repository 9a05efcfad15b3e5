namespace Grumbleton.RunScreens;

/// <summary>The room's grid. Its chests are made once, and serve every later visit.</summary>
public sealed class ChestArea : Component
{
    /// <summary>Seconds between neighbours, so that their wobble runs through the grid.</summary>
    private const float Stagger = 0.1f;

    public UI.Chest chest = null!;
    public Node chestGrid = null!;

    public List<UI.Chest> chests { get; } = [];

    public bool IsChestAvailable => chests.Exists(each => !each.isOpen);

    public void FillGrid(int numberOfChests, ChestRoomView view)
    {
        while (chests.Count < numberOfChests)
            chests.Add(Template.Spawn(chest, chestGrid));
        for (int i = 0; i < chests.Count; i++)
            chests[i].SetUp(Stagger * i, view);
    }

    public void Clean() => chests.ForEach(each => each.Clean());
}
