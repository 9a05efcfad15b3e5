namespace Grumbleton.Level;

/// <summary>The gems that stream from a chosen offer to the counter, one a frame at most.</summary>
internal static class GemBurst
{
    private const int MaxIcons = 50;
    private const int SkippedIcon = 20;
    private const float Seconds = 0.5f;

    public static void Play(int count, UiNode source, Component owner)
    {
        GemUIAnimator.instance.SetupBlastProperties(source, null, smallRadius: false, useGuyIcon: false);
        int last = 0;
        Tweens.Float(0f, Math.Min(MaxIcons, count), Seconds, Fly).For(owner);

        void Fly(float due)
        {
            if ((int)due == SkippedIcon || (int)due <= last)
                return;
            last = (int)due;
            GemUIAnimator.instance.PickUp(source.Position.XY);
        }
    }
}
