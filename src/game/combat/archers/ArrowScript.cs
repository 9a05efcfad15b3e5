/*
 * Init fixes the start, peak, end and duration once, and each physics step then works out the
 * position from the elapsed time, so a target that moves does not bend the flight. Height runs
 * towards negative z. At the end the arrow is put exactly on endPos, made a trigger again and
 * disabled.
 */
namespace Grumbleton.Combat;

/// <summary>Flies one arrow on a fixed arc. It is solid only on its way down near the ground, and stays where it lands.</summary>
public sealed class ArrowScript : Component
{
    private const float DangerHeight = 2f;

    public Speaker audioSource = null!;
    public Sound[] shootClips = [];
    public Sound[] landClips = [];

    /// <summary>Its tip points along its own -x.</summary>
    public MeshView model = null!;
    public CircleShape collider = null!;
    public Material goodMaterial = null!;
    public Material badMaterial = null!;

    /// <summary>The side that it can hit.</summary>
    [Runtime]
    public GuyController.Faction faction;

    private Vector3 startPos;
    private Vector3 midPos;
    private Vector3 endPos;
    private Vector3 lastPos;
    private float duration;
    private float startTime;

    /// <summary>It leaves where the bow points. The target decides only how far it flies.</summary>
    public void Init(GuyController targetGuy)
    {
        Node.SetParent(WorldObject.instance.bushParentNode);
        faction = targetGuy.GuyFaction;
        model.material = targetGuy.IsGood ? badMaterial : goodMaterial;

        startPos = lastPos = Node.Position;
        // The scatter changes only the distance to this point, since the direction comes from the
        // node. With a minimum distance of 5, a point 3 away still gives a flight of 5.
        var aim = targetGuy.Node.Position.XY + Dice.InsideUnitCircle * QvGameGlobals.arrowMissRadius;
        float length = MathF.Max(Vector2.Distance(startPos.XY, aim), QvGameGlobals.archerMinDistance);
        var direction = new Vector2(Node.Forward.Y, -Node.Forward.X).Normalized;
        endPos = (startPos.XY + direction * length).XYZ;
        midPos = ((startPos + endPos) / 2f).WithZ(-length * QvGameGlobals.arrowHeightFactor);
        (startTime, duration) = (Clock.Time, length * 0.25f / QvGameGlobals.arrowSpeed);
        Node.Rotation = Quaternion.Euler(0f, 0f, QvMath.GetAngle(direction.X, direction.Y, false));
        Shoot();
    }

    public void Shoot() => Play(shootClips);

    public void Land() => Play(landClips);

    protected override void OnPhysicsStep()
    {
        // 0 to 1 rising, 1 to 2 falling.
        float t = (Clock.Time - startTime) * 2f / duration;
        // With a duration of 1 s, t is 1 after 0.5 s, at the peak, and 2 after 1 s, at the
        // landing.
        if (t >= 2f)
        {
            (Node.Position, collider.IsTrigger, Enabled) = (endPos, true, false);
            Land();
            return;
        }

        var pos = Vector3
            .Lerp(startPos, endPos, t / 2f)
            .WithZ(
                t < 1f
                    ? QvLerp.EaseOutCubic(startPos.Z, midPos.Z, t, 1f)
                    : QvLerp.EaseInCubic(midPos.Z, endPos.Z, t - 1f, 1f)
            );
        // Up is negative, so the height test holds below 2 units. The test on t keeps the equally
        // low climb from making the arrow solid.
        if (t >= 1f && pos.Z > -DangerHeight)
            collider.IsTrigger = false;
        // The tilt comes from the movement since the last step, so lastPos may be replaced only
        // after this.
        var flown = pos - lastPos;
        model.Node.LocalAngles = new(0f, QvMath.GetAngle(flown.Z, flown.XY.Length(), false) + 90f, 0f);
        Node.Position = lastPos = pos;
    }

    private void Play(Sound[] clips)
    {
        if (SettingsView.view != null && SettingsView.view.soundOn)
            audioSource.Play(ClipPicker.OtherThan(audioSource.sound, clips));
    }
}
