namespace Grumbleton.Combat;

// PENDING
public sealed class PowerManager : Component
{
    private static PowerManager? _instance;

    public static PowerManager Instance => _instance != null ? _instance : _instance = Scenes.Find<PowerManager>()!;
    public static PowerType power { get; set; }

    public static string GetPower(PowerType type) => type.ToString();
    public static string GetMission(PowerType type) => "";
    public static int GetMissionTarget(PowerType type) => 1;
    public static int GetMissionValue(PowerType type) => 0;
    public void StartLevel() { }
    public void FinishLevel() { }
    public void BattleInit(IEnumerable<GuyController> enemies, int count) { }
    public void EnemyContact(GuyController guy, GuyController other) { }
    public void AddDay() { }
    public void AddGrass() { }
    public void AddLevel() { }
    public void AddBoss() { }
    public void AddBonus() { }
    public void AddSnowy() { }
    public void AddDrowned() { }
}
