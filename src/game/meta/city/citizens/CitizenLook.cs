/*
 * Picks random colours once on waking, then poses the limbs and turns the body from the velocity
 * that CitizenGuyScript passes in at its steps.
 */
namespace Grumbleton.Meta;

/// <summary>Dresses a citizen, swings the limbs and turns the body the way it walks.</summary>
public sealed class CitizenLook : Component
{
    public Node armLeft = null!;
    public Node armRight = null!;
    public Node legLeft = null!;
    public Node legRight = null!;
    public MeshView coat = null!;
    public MeshView hair = null!;
    public Color[] coatColors = [Color.White];
    public Color[] hairColors = [Color.White];

    public void WalkAnimation(Vector3 velocity)
    {
        float speed = velocity.Length();
        // The swing grows with speed, so the limbs come to rest with the citizen. At 0.5 it
        // reaches 1, which is 40 degrees for arms and 30 for legs.
        float swing = QvMath.Sin(Clock.Time * 720f) * speed * 2f;
        armRight.LocalAngles = new(-40f * swing, 0f, 0f);
        armLeft.LocalAngles = new(40f * swing, 0f, 0f);
        legRight.LocalAngles = new(30f * swing, 0f, 0f);
        legLeft.LocalAngles = new(-30f * swing, 0f, 0f);
        // Nearly at rest, the velocity gives no useful direction, so the last facing is kept.
        if (speed > 0.05f)
            Node.LocalRotation = Quaternion.Slerp(
                Node.LocalRotation,
                Quaternion.LookAlong(velocity, Vector3.UnitY),
                Maths.Clamp01(speed * 30f * Clock.PhysicsStep)
            );
    }

    protected override void OnWake()
    {
        coat.tint = coatColors[Dice.Range(0, coatColors.Length)];
        hair.tint = hairColors[Dice.Range(0, hairColors.Length)];
    }
}
