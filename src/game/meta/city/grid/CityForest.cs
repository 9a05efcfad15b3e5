namespace Grumbleton.Meta;

/// <summary>Draws the trees on all land that has not been cleared, so that thousands of them need no nodes.</summary>
public sealed class CityForest : WorldGraphic
{
    /// <summary>Each cell shows one of these. List a model twice to see it twice as often.</summary>
    public Model[] trees = [];

    /// <summary>Cells from the camera's pivot that can be in view.</summary>
    public int reach = 12;

    /// <summary>Shades the land that can never be cleared.</summary>
    public Color lockedTint = Color.White;

    public override void AddTo(DrawList list)
    {
        var city = CityManager.instance;
        var (pivotX, pivotZ) = ((int)city.camGRP.Position.X, (int)city.camGRP.Position.Z);
        for (int x = pivotX - reach; x <= pivotX + reach; x++)
        for (int z = pivotZ - reach; z <= pivotZ + reach; z++)
        {
            var type = city.GetSlot(x, z)?.data.type ?? BuildingType.Locked;
            var centre = new Vector3(x + 0.5f, 0f, z + 0.5f);
            if (
                type is not (BuildingType.Woods or BuildingType.Locked)
                || !list.Frustum.Touches(new(centre, new(0.8f, 1.3f, 0.8f)))
            )
                continue;

            uint hash = new SlotVector(x, z).Scramble();
            var place =
                Matrix4x4.CreateScale(0.85f + 0.3f * Fraction(hash))
                * Matrix4x4.CreateRotationY(MathF.Tau * Fraction(hash >> 8));
            var tint = type == BuildingType.Locked ? lockedTint : Color.White;
            list.Add(trees[(hash >> 16) % trees.Length].Mesh, place with { Translation = centre }, tint);
        }
    }

    private static float Fraction(uint bits) => (byte)bits / 255f;
}
