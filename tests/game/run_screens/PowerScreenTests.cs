/*
 * Checks the power screen in one pass: a seventh day completes the mission, and the fire button
 * then chooses its power and clears it again.
 */
namespace Grumbleton.Tests;

public sealed class PowerScreenTests
{
    [Fact]
    public void A_finished_mission_unlocks_its_power_which_a_tap_chooses_and_clears()
    {
        using var play = new ScreenPlay(""" "PowerDays": 6 """);
        var fire = PowerView.view.buttons.Single(button => button.power == PowerType.fire);
        play.Click("SettingsButton");
        play.Click("PowersButton");
        play.Click("FireButton");
        // 85.7% is 6 of 7 days, so this first click chooses nothing.
        Assert.Equal(("85.7%", PowerType.none), (fire.progressLabel.text, PowerManager.power));

        play.Click("CloseButton");
        PowerManager.Instance.AddDay();
        play.Click("PowersButton");
        // The seventh day does not unlock the power at once; that happens during the 3.1 seconds
        // stepped below.
        Assert.False(fire.unlocked);
        play.Game.StepSeconds(3.1f);
        play.Click("FireButton");
        Assert.Equal(PowerType.fire, PowerManager.power);
        Assert.Equal(1, PowerView.view.buttons[^1].Node.SiblingIndex);
        play.Click("FireButton");
        Assert.Equal(PowerType.none, PowerManager.power);
    }
}
