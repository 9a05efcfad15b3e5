namespace Grumbleton.RunScreens;

// PENDING
public sealed class UpgradeScreen : ViewScript
{
    public static UpgradeScreen view = null!;
    public bool showButton => false;

    public void CityButtonTapped() => QvSceneManager.view.ShowCity();

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }
}
