/*
 * Opens the city from the level scene on a prepared store and plays it by tapping cells and
 * pressing buttons. The constructor already enters the city; a test that has left it calls Enter
 * again. Tap selects a cell, Click presses a button, and Choose does both and waits for the
 * outcome.
 */
using System.Text.Json;

namespace Grumbleton.Tests;

/// <summary>The city, entered from the level scene with a prepared save, and played through the pointer.</summary>
internal sealed class CityPlay : IDisposable
{
    private readonly ScreenPlay _play;

    public CityPlay(string city = "", int coins = 100_000, int cityLevel = 5, string video = "instant", int level = 20)
    {
        // The city is JSON text itself, so it is serialised once more to have its quotes escaped
        // inside the store.
        _play = new(
            $"""
            "level": {level}, "coins": {coins}, "cityLevel": {cityLevel}, "City": {JsonSerializer.Serialize(city)}
            """,
            video
        );
        Enter();
    }

    public TestGame Game => _play.Game;

    /// <summary>
    /// Expects the cell to exist; a missing one is null and fails at its first use.
    /// </summary>
    public static CitySlotScript At(int x, int z) => CityManager.instance.GetSlot(x, z)!;

    /// <summary>A meadow of 9 by 9 cells around the origin, with these on it.</summary>
    public static string Meadow(params CitySlot[] buildings) =>
        CitySave.Write([
            .. from x in Enumerable.Range(-4, 9)
            from z in Enumerable.Range(-4, 9)
            select buildings.FirstOrDefault(slot => slot.x == x && slot.z == z) ?? new(x, z, BuildingType.Grass),
        ]);

    public void Enter()
    {
        QvSceneManager.view.ShowCity();
        Game.StepUntil(() => ScreenPlay.Offers("TurnLeftButton"));
        Game.Step(2);
    }

    public void Tap(int x, int z)
    {
        Game.Click(CityCameraScript.instance.cam.WorldToScreen(At(x, z).Node.Position).XY);
        Game.StepSeconds(1.1f);
    }

    public void Click(string button) => _play.Click(button);

    /// <summary>
    /// The closing second lets the change finish. To interrupt a change midway, call Tap and Click
    /// separately.
    /// </summary>
    public void Choose(int x, int z, string button)
    {
        Tap(x, z);
        Click(button);
        Game.StepSeconds(1f);
    }

    public void Dispose() => _play.Dispose();
}
