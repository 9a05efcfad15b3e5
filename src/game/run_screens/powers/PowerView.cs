namespace Grumbleton.RunScreens;

/// <summary>The list of elemental powers, each with the mission that unlocks it.</summary>
public sealed class PowerView : ViewScript
{
    private const float StaggerSeconds = 0.15f;

    public static PowerView view = null!;

    public List<PowerButtonScript> buttons = [];

    /// <summary>The chosen power's picture on the button that opens this screen.</summary>
    public Image buttonImage = null!;

    /// <summary>Indexed by <see cref="PowerType"/>.</summary>
    public Sprite[] powerSprites = [];
    public ScrollView scroller = null!;

    public override void Show()
    {
        base.Show();
        foreach (var (index, button) in buttons.Index())
        {
            button.SetPower(PowerManager.power);
            button.Show(index * StaggerSeconds);
        }

        // The hardest power moves up as a lure once the player has earned another.
        if (buttons.Count(button => button.unlocked && button.power != PowerType.lightning) >= 2)
            buttons[^1].Node.SiblingIndex = 1;
        Digging.Allow(false);
    }

    public override void Hide()
    {
        base.Hide();

        // The settings, when they opened this screen, are still over the course.
        Digging.Allow(SettingsView.view == null || !SettingsView.view.active);
    }

    public void PowerButtonTapped() => Show();

    public void SetPower(PowerType power, bool refresh)
    {
        PowerManager.power = power;
        buttonImage.sprite = powerSprites[(int)power];
        if (refresh)
            Show();
    }

    public void SnapTo(UiNode button) => scroller.ScrollTo(button);

    protected override void OnStart()
    {
        view = this;
        buttonImage.sprite = powerSprites[(int)PowerManager.power];
        foreach (var button in buttons)
            button.Init();
    }
}
