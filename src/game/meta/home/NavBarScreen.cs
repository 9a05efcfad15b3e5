namespace Grumbleton.Meta;

/// <summary>A tab: the screen's template, of which only the class matters, and the button that opens it.</summary>
[Authored]
public sealed class NavBarInfo
{
    public UIScreen Screen = null!;
    public NavBarButton Button = null!;
}

/// <summary>The hub's tab bar. It keeps exactly one tab open.</summary>
public sealed class NavBarScreen : UIScreen
{
    public NavBarInfo[] navBarInfos = [];

    /// <summary>The tab opened first; the leftmost when null.</summary>
    public NavBarButton? defaultSelected;

    [Inject]
    private UIFrame _uiFrame = null!;

    private NavBarInfo? _currentScreen;

    public void OpenScreen(NavBarInfo tab)
    {
        if (_currentScreen != null)
        {
            _currentScreen.Button.SetSelected(false);
            _uiFrame.Close(_currentScreen.Screen.GetType());
        }

        _currentScreen = tab;
        tab.Button.SetSelected(true);
        _uiFrame.Open(tab.Screen.GetType());
    }

    public void Open<T>()
        where T : UIScreen
    {
        if (Array.Find(navBarInfos, tab => tab.Screen.GetType() == typeof(T)) is { } found)
            OpenScreen(found);
    }

    // Once for each instance, so that a bar that is opened again does not answer a click twice.
    protected override void OnCreated()
    {
        foreach (var tab in navBarInfos)
            tab.Button.OnClick += () => OpenScreen(tab);
    }

    protected override void OnOpened() =>
        OpenScreen(Array.Find(navBarInfos, tab => tab.Button == defaultSelected) ?? navBarInfos[0]);
}
