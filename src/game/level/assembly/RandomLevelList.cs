namespace Grumbleton.Level;

/// <summary>Visits each of a database's random sections once in every block of levels, in an order fixed by the block.</summary>
public sealed class RandomLevelList(LevelData levelData)
{
    private int _currentSeed;
    private string[]? _levels;

    public string GetRandomLevel(int playerLevel)
    {
        int block = playerLevel / levelData.RandomLevelCount;
        if (_levels is null || block != _currentSeed)
            (_levels, _currentSeed) = (Shuffled(block), block);
        return _levels[playerLevel % _levels.Length];
    }

    private string[] Shuffled(int seed)
    {
        string[] levels = [.. levelData.randomLevels];
        var generator = new Random(seed);
        for (int i = levels.Length - 1; i > 0; i--)
        {
            int other = generator.Next(i + 1);
            (levels[i], levels[other]) = (levels[other], levels[i]);
        }
        return levels;
    }
}
