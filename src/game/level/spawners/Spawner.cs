/*
 * Waits for a good guy's touch and then adds a guy of its type to the crowd. Without the magnet,
 * OnOverlap calls DoSpawn at once; with it, the touch starts a MagnetPull that OnFrame advances,
 * and DoSpawn follows when the pull ends.
 */
namespace Grumbleton.Level;

/// <summary>A guy who stands on the course and joins the crowd at its touch.</summary>
public sealed class Spawner : Component
{
    private const float MagnetRadius = 2.9f;

    public static event Action? OnSpawn;

    public GoodGuyType type;

    private bool _guyDidEnter;
    private bool _magnet;
    private MagnetPull? _pull;

    public void DoSpawn()
    {
        OnSpawn?.Invoke();
        LevelManager.instance.AddGoodGuy(Node.Position, type).SetLevels();
        // The flag limits the checkpoint alone, so a spawner that is switched on again still adds
        // its guy.
        if (!_guyDidEnter && Node.Position.Y > QvGameGlobals.checkpointFSLimit)
        {
            _guyDidEnter = true;
            QvGameManager.instance.CheckpointFS();
        }
        Node.SetActive(false);
    }

    protected override void OnStart()
    {
        _magnet = MagnetPull.IsSelected;
        if (!_magnet)
            return;

        var circle = Node.Require<CircleShape>();
        circle.radius = MagnetRadius;
        circle.Rebuild();
    }

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase != ContactPhase.Began || GuyPoolManager.Instance.GetGuyForCollider(other) is not { IsGood: true })
            return;

        // Later touches keep the pull that is already under way.
        if (_magnet)
            _pull ??= new MagnetPull(Node, other.Node, secondsPerUnit: 0.4f);
        else
            DoSpawn();
    }

    protected override void OnFrame()
    {
        if (_pull is null || _pull.Advance())
            return;

        Log.Info("suck spawn");
        _pull = null;
        DoSpawn();
    }
}
