namespace Grumbleton.UIFramework;

/// <summary>Sweeps its node, a highlight, across a button again and again.</summary>
public sealed class Shine : Component
{
    public bool animated = true;

    /// <summary>Seconds.</summary>
    public float timeOfTravel = 1f;

    /// <summary>A masked rectangle of the button's size, at local position zero.</summary>
    public UiNode mainUiRect = null!;

    private float _currentTime;

    public void Animated(bool on)
    {
        animated = on;
        ShowAt(0f);
    }

    protected override void OnStart() => ShowAt(0f);

    protected override void OnFrame()
    {
        if (animated)
            ShowAt(_currentTime > timeOfTravel ? 0f : _currentTime + Clock.Delta);
    }

    private void ShowAt(float time)
    {
        _currentTime = time;
        float half = (mainUiRect.Rect.Width + ((UiNode)Node).Rect.Width) / 2f;
        Node.LocalPosition =
            mainUiRect.LocalPosition
            + Vector3.UnitX * Maths.Lerp(-half, half, Maths.InverseLerp(0f, timeOfTravel, time));
    }
}
