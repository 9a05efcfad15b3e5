namespace Grumbleton.Services;

/// <summary>Shows the loading screen while the home hub loads.</summary>
public sealed class BootManager : Component
{
    [Inject]
    private UIFrame _uiFrame = null!;

    [Inject]
    private RoutineRunner _routineRunner = null!;

    public void Setup()
    {
        var loadingScreen = _uiFrame.Open<LoadingScreen>()!;
        _routineRunner.StartRoutine(SceneLoading.Replace(SceneNames.Home, loadingScreen.SetProgress));
    }
}
