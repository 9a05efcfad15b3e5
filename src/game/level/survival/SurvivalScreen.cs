namespace Grumbleton.Level;

// PENDING
public sealed class SurvivalScreen : ViewScript
{
    public static SurvivalScreen view = null!;
    public static SurvivalManagerRemote remoteTune = new();

    [Runtime]
    public int themeID,
        powerLevel,
        powerLimit;

    [Runtime]
    public PowerType power;

    public void Init() { }

    public void BattleInit(int enemies) { }

    public void RestartSurvivalLevelButtonTapped() { }

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }
}
