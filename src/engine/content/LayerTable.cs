namespace Grumbleton.Engine;

/// <summary>The layers' names and numbers, and which of them meet in physics.</summary>
public sealed class LayerTable : Asset
{
    public Dictionary<string, int> numbers = [];

    /// <summary>Each pair need be written only once.</summary>
    public Dictionary<string, string[]> meets = [];

    /// <summary>Pairs that meet, but whose contacts and overlaps are told to no one and listed nowhere. Written once, too.</summary>
    public Dictionary<string, string[]> quiet = [];

    public static LayerTable Current => Content.Load<LayerTable>("Layers");

    /// <summary>−1 for an unknown name.</summary>
    public int NumberOf(string name) => numbers.GetValueOrDefault(name, -1);
}

/// <summary>A set of layers. Content writes a list of names, or "all".</summary>
public readonly record struct LayerSet(int Bits) : IAuthoredValue<LayerSet>
{
    public static LayerSet All => new(~0);

    public static LayerSet Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public static LayerSet Read(ContentValue value) =>
        value.Scalar == "all" ? All : Of([.. value.AsList().Select(ReadLayer)]);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    internal static int ReadLayer(ContentValue value) =>
        LayerTable.Current.NumberOf(value.Text) is >= 0 and var layer
            ? layer
            : throw value.Error($"there is no layer \"{value.Text}\"");
}
