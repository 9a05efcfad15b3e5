/*
 * Shows one of two bodies on waking, then waits for a good guy's shape to overlap it. That first
 * touch raises OnSpawn, adds a LargeKnight through LevelManager in the same place, and hides this
 * node.
 */
namespace Grumbleton.Level;

/// <summary>A large knight who waits on the course, in the player's present gear, and joins once.</summary>
public sealed class LargeKnightSpawner : Component
{
    public static event Action? OnSpawn;

    public AppearanceScript oldAppearance = null!;
    public AppearanceScript cuteAppearance = null!;

    /// <summary>
    /// Not cleared once set, so switching the node on again gives no second knight.
    /// </summary>
    private bool _guyDidEnter;

    protected override void OnWake()
    {
        bool cute = QvGameGlobals.cuteBody;
        cuteAppearance.Node.SetActive(cute);
        oldAppearance.Node.SetActive(!cute);
        (cute ? cuteAppearance : oldAppearance).Setup(QvPlayerData.attack, QvPlayerData.defense, true, cute);
    }

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase != ContactPhase.Began || _guyDidEnter)
            return;
        // The pattern also fails on null, so a shape that belongs to no guy is ignored.
        if (GuyPoolManager.Instance.GetGuyForCollider(other) is not { IsGood: true })
            return;

        OnSpawn?.Invoke();
        var knight = LevelManager.instance.AddGoodGuy(Node.Position, GoodGuyType.LargeKnight);
        knight.SetLevels();
        knight.SetRotation(Node.Angles.Z + 180f);
        if (Node.Position.Y > QvGameGlobals.checkpointFSLimit)
        {
            Log.Info("guyDidEnter");
            QvGameManager.instance.CheckpointFS();
        }

        Node.SetActive(false);
        _guyDidEnter = true;
    }
}
