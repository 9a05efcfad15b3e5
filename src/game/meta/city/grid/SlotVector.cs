namespace Grumbleton.Meta;

/// <summary>A cell of the grid, or a step across it.</summary>
public readonly record struct SlotVector(int x, int z)
{
    public static SlotVector North => new(0, 1);
    public static SlotVector East => new(1, 0);
    public static SlotVector South => new(0, -1);
    public static SlotVector West => new(-1, 0);

    /// <summary>Degrees clockwise from north. Anything but a quarter turn that way gives east.</summary>
    public static SlotVector FromAngle(float angle) =>
        (angle % 360f) switch
        {
            0f => North,
            180f => South,
            270f => West,
            _ => East,
        };

    public static SlotVector operator +(SlotVector a, SlotVector b) => new(a.x + b.x, a.z + b.z);

    public Vector3 ToVector3() => new Vector3(x, 0f, z).Normalized;

    public SlotVector Reverse() => new(-x, -z);

    /// <summary>The same for a cell on every visit, and unlike its neighbours'.</summary>
    public uint Scramble()
    {
        uint hash = (uint)x * 0x9E3779B1 + (uint)z * 0x85EBCA77;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        return hash ^ (hash >> 13);
    }

    public override string ToString() => FormattableString.Invariant($"({x}, {z})");
}
