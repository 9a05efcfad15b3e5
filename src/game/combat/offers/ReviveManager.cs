/*
 * Records a position whenever GuyController.OnCharacterDie reports a good guy, and spends the list
 * in ReviveGuy, which ReviveScreen calls after a successful video. The subscription lasts from
 * OnWake to OnDestroyed.
 */
namespace Grumbleton.Combat;

/// <summary>Remembers where good guys fell, so that the latest can be brought back there.</summary>
public sealed class ReviveManager : Component
{
    private static ReviveManager? instance;

    /// <summary>Newest first.</summary>
    [Runtime]
    public List<Vector3> latestGoodGuyPosition = [];

    [Authored]
    private ReviveDatas _reviveDatas = null!;

    public static ReviveManager Instance => instance != null ? instance : instance = Scenes.Find<ReviveManager>()!;

    public ReviveDatas ReviveDatas => _reviveDatas;

    public void AddGuyPosition(GuyController guy)
    {
        // Deaths in a hole are left out, so nobody is brought back at one.
        if (!guy.InHole && guy.IsGood)
            latestGoodGuyPosition.Insert(0, guy.Node.Position);
    }

    public void ReviveGuy()
    {
        // With a maximum of 10 and 14 recorded deaths, the 10 newest are used and Clear drops the
        // other 4. ToList takes a snapshot, so a change to the list during the spawning cannot
        // break the loop.
        foreach (var position in latestGoodGuyPosition.Take(_reviveDatas.maximumCharacter).ToList())
        {
            var guy = LevelManager.instance.AddGoodGuy(position, GoodGuyType.GoodGuy);
            if (_reviveDatas.invincibleDuration >= 0f)
                guy.SetInvincible(_reviveDatas.invincibleDuration);
        }
        Clear();
        CrowdVisibilityManager.instance.ResetTimer();
    }

    public void Clear() => latestGoodGuyPosition.Clear();

    protected override void OnWake()
    {
        Clear();
        GuyController.OnCharacterDie += AddGuyPosition;
    }

    protected override void OnDestroyed() => GuyController.OnCharacterDie -= AddGuyPosition;
}
