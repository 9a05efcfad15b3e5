/*
 * OnFrame adds up frame time while nobody in goodGuys is visible, and a single visible guy sets it
 * back to zero. An empty crowd counts as unseen, so the time runs then too.
 */
namespace Grumbleton.Combat;

/// <summary>Measures how long no good guy has been on screen.</summary>
public sealed class CrowdVisibilityManager : Component
{
    public static CrowdVisibilityManager instance = null!;

    [Authored]
    private float _maxOffscreenSeconds = 1f;
    private float _timePassed;

    /// <summary>
    /// Not latched: it turns false again once a guy is seen or ResetTimer is called.
    /// </summary>
    public bool HasTimedOut => _timePassed > _maxOffscreenSeconds;

    public void ResetTimer() => _timePassed = 0f;

    protected override void OnWake() => instance = this;

    protected override void OnFrame() => _timePassed = AnyVisible() ? 0f : _timePassed + Clock.Delta;

    private static bool AnyVisible()
    {
        foreach (var guy in LevelManager.instance.goodGuys)
            if (guy != null && guy.IsVisible)
                return true;
        return false;
    }
}
