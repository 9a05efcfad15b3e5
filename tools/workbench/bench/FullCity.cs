/*
 * Builds a city, lets it fill with citizens and times its frames. The constructor does this in a
 * fixed order: it starts a game, reaches the first run, writes the planned slots as the saved
 * city, shows it and steps 180 seconds of game time. Buildings and Citizens are static and read
 * the current CityManager, so they have to be read while this city's game is still running.
 */
using System.Diagnostics;

namespace Grumbleton.Workbench;

/// <summary>A round town of streets and houses of every level inside a wall, with as many citizens afoot as it ever has.</summary>
internal sealed class FullCity : IDisposable
{
    /// <summary>In cells. Beyond it the land is locked.</summary>
    public const int Widest = 19;

    private const int SecondsToFill = 180;

    private readonly HostedGame _game;

    public FullCity(HostOptions options, int radius)
    {
        _game = new Launch(options).Start();
        new Campaigner(_game).ReachRun();
        // Each cell is judged by its centre. With a radius of 6, x and z run from -6 to 5: cell
        // (5, 0) lies 0.48 inside and becomes edge, while (5, 5) lies outside and is left out.
        CityManager.slotJson = CitySave.Write([
            .. from x in Enumerable.Range(-radius, 2 * radius)
            from z in Enumerable.Range(-radius, 2 * radius)
            let inside = radius - new Vector2(x + 0.5f, z + 0.5f).Length()
            where inside >= 0f
            select Plan(x, z, onEdge: inside < 1.5f),
        ]);
        QvSceneManager.view.ShowCity();
        _game.StepSeconds(SecondsToFill);
    }

    public List<string> Errors => _game.Errors;
    public static int Buildings => CityManager.instance.slotList.Count(slot => slot.isBuilding);
    public static int Citizens => CityManager.instance.population.guysList.Count;

    public TimeSpan Simulate(int frames)
    {
        long start = Stopwatch.GetTimestamp();
        _game.Step(frames);
        return Stopwatch.GetElapsedTime(start);
    }

    public void Dispose() => _game.Dispose();

    private static CitySlot Plan(int x, int z, bool onEdge)
    {
        // The first match wins, so the castle keeps the middle cell, and the edge is closed before
        // grass and houses are considered.
        var (type, levels) =
            (x, z) == (0, 0) ? (BuildingType.Castle, 5)
            : onEdge
                ? (
                    x == 2 || z == 2 ? BuildingType.Gate
                    : (x + z) % 3 == 0 ? BuildingType.Tower
                    : BuildingType.Wall,
                    3
                )
            : (x + 1) % 3 == 0 || (z + 1) % 3 == 0 ? (BuildingType.Grass, 1)
            : (BuildingType.House, 5);
        // A remainder of 4 gives level 5; grass, divided by 1, is always level 1.
        return new(x, z, type) { level = 1 + (int)(new SlotVector(x, z).Scramble() % levels) };
    }
}
