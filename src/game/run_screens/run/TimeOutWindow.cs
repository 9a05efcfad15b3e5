namespace Grumbleton.RunScreens;

/// <summary>Asks a player who has stopped digging whether to go on.</summary>
public sealed class TimeOutWindow : Component
{
    public static TimeOutWindow instance = null!;

    public Node container = null!;

    public void Show() => container.SetActive(true);

    public void Hide() => container.SetActive(false);

    protected override void OnWake()
    {
        instance = this;
        Hide();
    }
}
