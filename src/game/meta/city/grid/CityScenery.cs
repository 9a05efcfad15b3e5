namespace Grumbleton.Meta;

/// <summary>Varies the view on its node from cell to cell, alike on every visit.</summary>
public sealed class CityScenery : Component
{
    /// <summary>One is picked, and given a quarter turn or several. List a model twice to see it twice as often.</summary>
    public Model[] models = [];

    /// <summary>The tint of every other cell.</summary>
    public Color checker = Color.White;

    protected override void OnWake()
    {
        var view = Node.Require<MeshView>();
        var cell = Node.GetInParent<CitySlotScript>()!.Cell;
        view.tint = (cell.x + cell.z) % 2 == 0 ? checker : Color.White;
        if (models.Length == 0)
            return;
        view.model = models[(cell.Scramble() >> 16) % models.Length];
        Node.LocalAngles = new(0f, cell.Scramble() % 4 * 90f, 0f);
    }
}
