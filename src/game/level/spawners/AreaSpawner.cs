/*
 * Builds the starting crowd over time: Spawn restarts a routine that adds guys through
 * LevelManager at random points around this node. SetupIncremental sets the count by level, so it
 * has to run before Spawn.
 */
namespace Grumbleton.Level;

/// <summary>Scatters the starting crowd in a circle, one guy after another.</summary>
public sealed class AreaSpawner : Component
{
    public static AreaSpawner instance = null!;

    [Authored]
    private float _radius;

    [Authored]
    private int _count;

    [Authored]
    private bool _twoGroups;

    public int Count => _count;

    public void Spawn()
    {
        if (AdminSettingsView.view != null && AdminSettingsView.view.guyArmyButton.changed)
            _count = (int)AdminSettingsView.view.guyArmyButton.value;
        // Without this, a second Spawn would run beside the first and add both crowds.
        Stop();
        StartRoutine(SpawnCrowd());
    }

    public void Stop() => StopRoutines();

    /// <summary>Where extra guys can be bought, the free crowd shrinks over the first levels.</summary>
    public void SetupIncremental()
    {
        // Integer division takes one guy off per two levels: level 5 gives 20 - 2 = 18, and from
        // level 10 on it is 15, before addedGuys.
        if (QvCohorts.Is("ThirdIncremental"))
            _count = 20 - Math.Min(QvPlayerData.levelIndex, 10) / 2 + QvPlayerData.addedGuys;
    }

    protected override void OnWake() => instance = this;

    private IEnumerator<Wait> SpawnCrowd()
    {
        yield return Wait.Seconds(0.1f);
        for (int i = 0; i < _count; i++)
        {
            var position = Node.Position + (Dice.InsideUnitCircle * _radius).XYZ;
            if (_twoGroups)
                position.X += i % 2 == 0 ? 1f : -1f;
            LevelManager.instance.AddGoodGuy(position, GoodGuyType.GoodGuy);
            yield return Wait.Seconds(0.015f);
        }
    }
}
