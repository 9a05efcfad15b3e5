namespace Grumbleton.Services;

/// <summary>Opens the hub's tab bar, and leaves for the level when the player presses Play.</summary>
public sealed class HomeManager : Component
{
    [Inject]
    private UIFrame _uiFrame = null!;

    [Inject]
    private RoutineRunner _routineRunner = null!;

    public void Setup()
    {
        _uiFrame.GetScreen<PlayScreen>()!.OnPlay += OnPlay;
        _uiFrame.Open<NavBarScreen>();
    }

    private void OnPlay()
    {
        var loadingScreen = _uiFrame.Open<LoadingScreen>()!;
        _routineRunner.StartRoutine(SceneLoading.Replace(SceneNames.Main, loadingScreen.SetProgress));
    }
}
