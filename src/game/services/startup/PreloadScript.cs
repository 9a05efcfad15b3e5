namespace Grumbleton.Services;

/// <summary>Holds the first picture until the publisher's services are up, then moves on.</summary>
public sealed class PreloadScript : Component
{
    [Authored]
    private string _nextSceneToLoad = "";

    [Authored]
    private bool _isRotateLoadingIcon;

    [Authored]
    private UiNode _loadingIconTransform = null!;

    /// <summary>Degrees a second about each axis, for each unit of speed.</summary>
    [Authored]
    private Vector3 _loadingIconRotateDirection;

    [Authored]
    private float _loadingIconSpeed = 10;

    [Authored]
    private Image _loadingFill = null!;

    protected override void OnWake() => Publisher.Sdk.Initialized += LoadNextScene;

    protected override void OnFrame()
    {
        if (_isRotateLoadingIcon)
            _loadingIconTransform.LocalAngles += _loadingIconRotateDirection * _loadingIconSpeed * Clock.Delta;
    }

    private void LoadNextScene() =>
        StartRoutine(SceneLoading.Replace(_nextSceneToLoad, progress => _loadingFill.fill = progress));
}
