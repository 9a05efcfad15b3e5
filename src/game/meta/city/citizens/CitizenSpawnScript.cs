namespace Grumbleton.Meta;

/// <summary>The hearth of a house or a castle, where its residents set out and others arrive.</summary>
public sealed class CitizenSpawnScript : Component
{
    public const string Tag = "CitizenSpawnPoint";

    public int residents = 1;

    private float _lastSpawnTime;

    /// <summary>Whole seconds lie between two residents: six for one, none for more than six.</summary>
    public bool CanSpawnNow() => Clock.Time > _lastSpawnTime + (residents == 0 ? 0 : 6 / residents);

    public void SpawnGuy() => _lastSpawnTime = Clock.Time;

    protected override void OnStart() => CityManager.instance.population.RegisterCitizenSpanPoint(this);

    protected override void OnDisabled() => CityManager.instance.population.UnregisterCitizenSpanPoint(this);
}
