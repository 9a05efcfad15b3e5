using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>
/// Marks the terrain's origin, which must be the corner that the pieces are offset to. Its settings
/// serve only the block grid.
/// </summary>
public sealed class ClippableTerrain : Component
{
    public static ClippableTerrain instance = null!;

    [Authored]
    private float _blockSize = 1f;

    [Authored]
    private float _simplifyEpsilonPercent;

    [Authored]
    private int _resolutionX = 10;

    [Authored]
    private int _resolutionY = 10;

    [Authored]
    private float _depth = 1f;

    private long BlockSizeScaled => (long)(_blockSize * VectorExtensions.float2int64);

    public Vector2 GetPosition() => Node.Position.XY;

    /// <summary>Changes nothing: a shape has cut the sand itself by the time it is handed here.</summary>
    public bool ExecuteClip(IClip clip, int fingerId) => false;

    /// <summary>Changes nothing: the pieces go with their parent node.</summary>
    public void ResetBlocks() { }

    /// <summary>The outermost blocks reach one block beyond the grid.</summary>
    public Rect64 GetBlockBounds(int x, int y) =>
        new(
            BlockSizeScaled * (x == 0 ? -1 : x),
            BlockSizeScaled * (y == 0 ? -1 : y),
            BlockSizeScaled * (x == _resolutionX - 1 ? x + 2 : x + 1),
            BlockSizeScaled * (y == _resolutionY - 1 ? y + 2 : y + 1)
        );

    public DestructibleBlock GetBlock()
    {
        var block = Template.Spawn("Block", Node).Require<DestructibleBlock>();
        block.TerrainSize = new(_resolutionX * _blockSize, _resolutionY * _blockSize, _depth);
        return block;
    }

    protected override void OnWake()
    {
        instance = this;
        SimplificationUtility.Epsilon = (long)(_simplifyEpsilonPercent / 100f * BlockSizeScaled);
    }
}
