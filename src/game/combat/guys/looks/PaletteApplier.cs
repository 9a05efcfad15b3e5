namespace Grumbleton.Combat;

/// <summary>An author's tool: gives its view a copy of the mesh in one colour of a palette.</summary>
public sealed class PaletteApplier : Component
{
    [Authored]
    private Palette _palette = null!;

    [Authored]
    private int _selectedColorIndex;

    public Palette Palette => _palette;
    public int SelectedColorIndex => _selectedColorIndex;

    public void ApplyColor(int colorIndex)
    {
        _selectedColorIndex = _palette.Clamp(colorIndex);
        var (view, color, copy) = (Node.Require<MeshView>(), _palette.Colors[_selectedColorIndex], new Mesh());
        var corners = view.Mesh!.Vertices;
        for (int i = 0; i < corners.Length; i += 3)
            copy.AddTriangle(Paint(corners[i]), Paint(corners[i + 1]), Paint(corners[i + 2]));
        view.Mesh = copy;

        Vertex Paint(Vertex corner) => corner with { Color = color };
    }
}
