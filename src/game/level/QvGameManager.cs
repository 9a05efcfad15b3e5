namespace Grumbleton.Level;

/// <summary>The level mode's switches and remote tuning, as the services read them.</summary>
public sealed class QvGameManager : Component
{
    public static QvGameManager instance = null!;
    public static bool isSurvival;
    public static GameGlobalsRemote gameGlobalsRemoteTune = new();

    protected override void OnStart() => SoundManager.Instance.Reset();
    public static CastleSettings CastleSettings = new();

    public void ResetLevel() { }
}
