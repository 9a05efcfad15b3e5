namespace Grumbleton.Combat;

/// <summary>Makes a body hop with each step and face where it is going. An archer faces his target.</summary>
public sealed class RotateGuy : GaitPart
{
    public enum RestDirection
    {
        Up,
        Down,
    }

    /// <summary>Squared units in a physics step, below which he counts as standing.</summary>
    private const float Standing = 0.0001f;

    [Authored]
    private float _hopHeight = 0.3f;

    [Authored]
    private float _maxRotDegreesPerSecond = 720f;

    [Authored]
    private RestDirection _restDir;

    private GuyController? _guy;

    /// <summary>Degrees about z, in the world; 0 faces up the course.</summary>
    private float _heading;

    protected override int LargestCrowdAtLowQuality => 180;

    private float RestHeading => _restDir == RestDirection.Down ? 180f : 0f;

    public override void OnUpdate(float time)
    {
        if (_guy is { isArcher: true, Force: var force })
        {
            TurnTo(
                force == Vector2.Zero ? _heading : Vector2.UnitY.SignedAngleTo(force),
                QvGameGlobals.archerTurnSpeed
            );
            return;
        }
        if (Gait is not { IsMoving: true } gait || SkipsUpdate)
            return;

        float rise = Maths.PingPong(time / (gait.Duration / 2f), 1f);
        Node.LocalPosition = Node.LocalPosition.WithZ(
            -_hopHeight * Maths.Clamp01(gait.VelocityMagnitude) * rise * rise
        );
        float wanted = gait.DeltaPos < Standing ? RestHeading : Vector2.UnitY.SignedAngleTo(gait.Velocity);
        TurnTo(wanted, _maxRotDegreesPerSecond);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _guy = Node.GetInParent<GuyController>();
        _heading = RestHeading;
        if (_guy != null)
            TurnTo(_heading, 0f);
    }

    private void TurnTo(float heading, float degreesPerSecond)
    {
        float reach = degreesPerSecond * Clock.Delta;
        _heading += Math.Clamp(Maths.DeltaAngle(_heading, heading), -reach, reach);
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _heading * Maths.DegToRad);
    }
}
