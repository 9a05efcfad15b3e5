/*
 * Adds copies of a guy through LevelManager until he and they make up the gate's value. A set
 * remembers who has been through, copies included, so that none of them is multiplied here again
 * before the next Init. Guys too close to their birthplace are turned away without being
 * remembered, and can be accepted on a later try.
 */
namespace Grumbleton.Level;

/// <summary>Turns each guy into as many as the gate shows, once.</summary>
public sealed class GrowthMultiplier : AGrowthEffectorBehaviour
{
    /// <summary>How far a guy must have come from his birth, so that two gates cannot feed each other without end.</summary>
    private const float MinTravel = 2f;

    [Authored]
    private float _spawnAreaRadius = 0.2f;

    private readonly HashSet<GuyController> _multipliedGuys = [];
    private bool _guyDidEnter;

    public override bool OnGuyInteraction(GuyController guy)
    {
        if (_multipliedGuys.Contains(guy))
            return false;

        float travelled = Vector3.Distance(guy.Node.Position, guy.birthPosition);
        if (travelled < MinTravel)
        {
            Log.Info(
                FormattableString.Invariant(
                    $"Failsafe - Do not spawn guy because his has only moved {travelled} since birth"
                )
            );
            return false;
        }

        // The checkpoint is reported once by a gate, on the first guy it accepts, and just by
        // gates beyond the limit along the course.
        if (!_guyDidEnter && Node.Position.Y > QvGameGlobals.checkpointFSLimit)
        {
            _guyDidEnter = true;
            QvGameManager.instance.CheckpointFS();
        }

        _multipliedGuys.Add(guy);
        // Starts at 1 because the guy himself counts: a value of 3 adds two copies, and 1 or 0
        // adds none.
        for (int i = 1; i < Value; i++)
            _multipliedGuys.Add(AddCopyOf(guy));
        return true;
    }

    protected override void OnInit()
    {
        _multipliedGuys.Clear();
        Paint(GrowthOperation.Multiply);
    }

    private GuyController AddCopyOf(GuyController guy)
    {
        // Scatters the copies at random within the radius around the gate, not around the guy.
        var copy = LevelManager.instance.AddGoodGuy(
            Node.Position + (Dice.InsideUnitCircle * _spawnAreaRadius).XYZ,
            guy.isLargeKnight ? GoodGuyType.LargeKnight : GoodGuyType.GoodGuy
        );
        copy.isLargeKnight = guy.isLargeKnight;
        copy.SetLevels();
        return copy;
    }
}
