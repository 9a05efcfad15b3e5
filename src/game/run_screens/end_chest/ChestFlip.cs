namespace Grumbleton.RunScreens;

/// <summary>Turns two pictures like the faces of a card: the front shows at the start, the back at the end.</summary>
public sealed class ChestFlip : Component
{
    public Node front = null!;
    public Node back = null!;
    public float seconds = 0.5f;

    private float _progress;

    public void Rewind()
    {
        Tweens.KillAllOn(this);
        Pose(0f);
    }

    public void PlayForwards() => TurnTo(1f);

    public void PlayBackwards() => TurnTo(0f);

    private void TurnTo(float end)
    {
        Tweens.KillAllOn(this);
        Tweens.Value(this, () => _progress, Pose, end, seconds).Unscaled();
    }

    private void Pose(float progress)
    {
        _progress = progress;
        float width = MathF.Cos(progress * MathF.PI);
        front.LocalScale = width > 0f ? new(width, 1f, 1f) : Vector3.Zero;
        back.LocalScale = width < 0f ? new(-width, 1f, 1f) : Vector3.Zero;
    }
}
