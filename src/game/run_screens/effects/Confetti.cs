/*
 * Animates the node's children as confetti pieces. Play places and launches them, and OnFrame then
 * moves each by its velocity in real time until it falls out after duration and is switched off.
 * _velocities matches Node.Children by index, so children must not be removed while pieces fly.
 * Before the first Play it is empty and OnFrame does nothing.
 */
namespace Grumbleton.RunScreens;

/// <summary>Shoots its children up from both sides of its rectangle and lets them flutter down.</summary>
public sealed class Confetti : Component
{
    private const float Gravity = 260f;
    private const float Drag = 2.6f;

    public Color[] colors = [Color.White];
    public Sprite[] shapes = [];

    /// <summary>Seconds for which a fallen piece comes back in at the top.</summary>
    public float duration = 6f;

    private Vector2[] _velocities = [];
    private float _age;

    private Rect Area => ((UiNode)Node).Rect;

    public void Play()
    {
        _age = 0f;
        _velocities = new Vector2[Node.Children.Count];
        for (var i = 0; i < _velocities.Length; i++)
        {
            var piece = Node.Children[i];
            var image = piece.Require<Image>();
            image.color = colors[i % colors.Length];
            image.sprite = shapes[Dice.Range(0, shapes.Length)];

            var side = i % 2 == 0 ? -1f : 1f;
            piece.SetActive(true);
            // Even pieces start left and odd ones right, 5% of the width beyond the edge if the
            // origin is central; the velocity's opposite sign sends them inward.
            piece.LocalPosition = new(side * Area.Width * 0.55f, Area.Height * Dice.Range(-0.2f, 0.05f), 0f);
            _velocities[i] = new(-side * Dice.Range(60f, 620f), Dice.Range(250f, 1400f));
        }
    }

    protected override void OnFrame()
    {
        _age += Clock.RealDelta;
        for (var i = 0; i < _velocities.Length; i++)
        {
            var piece = Node.Children[i];
            if (!piece.ActiveSelf)
                continue;

            var phase = _age * (2f + i % 5 * 0.6f) + i;
            var weight = 0.55f + i % 9 * 0.1f;
            // Drag settles the fall at Gravity * weight / Drag: weights of 0.55 to 1.35 give 55 to
            // 135 units a second, so pieces spread out.
            _velocities[i] +=
                (new Vector2(MathF.Sin(phase) * 90f, -Gravity * weight) - _velocities[i] * Drag) * Clock.RealDelta;
            piece.LocalPosition += _velocities[i].XYZ * Clock.RealDelta;
            piece.LocalAngles = new(0f, 0f, phase * 60f);
            piece.LocalScale = new(1f, 0.7f + 0.3f * MathF.Cos(phase * 2f), 1f);

            if (piece.LocalPosition.Y >= Area.Y - 10f)
                continue;
            piece.LocalPosition = piece.LocalPosition.WithY(Area.Max.Y + 10f);
            piece.SetActive(_age < duration);
        }
    }
}
