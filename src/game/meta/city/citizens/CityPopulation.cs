/*
 * Keeps the number of citizens up to the number of residents. Hearths register and unregister
 * themselves, which moves maxGuys; every fifth frame one is drawn at random and, if its own delay
 * has passed, sends out a citizen. Citizens take themselves off guysList, which makes room for
 * others.
 */
namespace Grumbleton.Meta;

/// <summary>Sends citizens out of random doors until every resident of the city is afoot.</summary>
public sealed class CityPopulation : Component
{
    private const int FramesBetweenTries = 5;

    /// <summary>The template.</summary>
    public CitizenGuyScript citizen = null!;

    public List<CitizenSpawnScript> spawnPointsList { get; } = [];
    public List<CitizenGuyScript> guysList { get; } = [];
    public int maxGuys { get; private set; }

    public void RegisterCitizenSpanPoint(CitizenSpawnScript spawnPoint)
    {
        // A second registration would count the same residents twice.
        if (spawnPointsList.Contains(spawnPoint))
            return;
        spawnPointsList.Add(spawnPoint);
        maxGuys += spawnPoint.residents;
        Log.Info(FormattableString.Invariant($"maxGuys in city: {maxGuys}"));
    }

    public void UnregisterCitizenSpanPoint(CitizenSpawnScript spawnPoint)
    {
        if (spawnPointsList.Remove(spawnPoint))
            maxGuys -= spawnPoint.residents;
    }

    public void SpawnCitizen(CitizenSpawnScript spawnPoint)
    {
        Log.Info(FormattableString.Invariant($"SpawnCitizen id:{guysList.Count}"));
        var guy = Template.Spawn(citizen, Node);
        // The ID is the number of citizens afoot, so it can repeat: when one of three leaves, the
        // next gets 2 again.
        guy.citizenID = guysList.Count;
        guy.Node.Position = spawnPoint.Node.Position;
        guysList.Add(guy);
    }

    public void RemoveGuy(CitizenGuyScript guy) => guysList.Remove(guy);

    protected override void OnFrame() => HandleCitizens();

    private void HandleCitizens()
    {
        // With no hearths maxGuys is 0, so this also returns before a draw from an empty list.
        if (Clock.Frame % FramesBetweenTries != 0 || guysList.Count >= maxGuys)
            return;
        var point = spawnPointsList[Dice.Range(0, spawnPointsList.Count)];
        // A hearth that is not ready uses up the try; the next draw comes five frames later.
        if (!point.CanSpawnNow())
            return;
        SpawnCitizen(point);
        point.SpawnGuy();
    }
}
