/*
 * Checks the game from outside, mostly as a separate process with its window on a virtual screen,
 * and judges it by exit status, error output, screenshots and the files it leaves. The tests with
 * real clicks share one path: AtTheHub starts the game and waits for the home scene, Xdotool finds
 * the window, and PressPlay clicks until the level is loaded. As that game cannot be asked for its
 * state, these helpers poll log.txt, which depends on the development setting that AtTheHub
 * writes. Two tests also open a game in the test process, to hold a data folder or to read the
 * projection.
 */
using Grumbleton.Desktop;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

[Trait(ShardedFramework.Slow, "")]
public sealed class WindowTests
{
    [Theory]
    [InlineData("tests/scenarios/home.txt", "\"scene\":\"MainScene\"")]
    [InlineData("tests/scenarios/win.txt", "\"level\":3")]
    [InlineData("tests/desktop/funnel.txt --content tests/assets --scene Funnel", "Onwards!")]
    public void A_scenario_gives_the_same_reports_headless_and_in_a_window(string arguments, string expected)
    {
        using var data = new TempFolder();
        // The first word is the script's path and the rest are options. The windowed play takes
        // the script from its input instead, so that a shot can be added at the end.
        string[] words = arguments.Split(' ');
        string script = File.ReadAllText(Path.Combine(TestGame.Repository, words[0]));
        using var headless = Command.Workbench(["play", .. words]);
        using var windowed = Command.Workbench(
            ["play", "-", "--window", .. words[1..]],
            $"{script}\nshot {data["shot.png"]}"
        );

        string reports = headless.Succeed();
        Assert.Contains(expected, reports);
        // The texts must match exactly, so the extra shot line may print nothing to standard
        // output.
        Assert.Equal(reports, windowed.Succeed());
        using var shot = SkiaSharp.SKBitmap.Decode(data["shot.png"]);
        // A blank window would have one colour, or very few.
        Assert.True(shot.Pixels.Distinct().Count() > 50, "The window shows nothing.");
    }

    [Fact]
    public void In_a_wide_window_an_image_marked_so_goes_on_to_its_edges_and_the_hub_has_no_bare_sides()
    {
        using var data = new TempFolder();
        using (
            var band = Command.Workbench(
                ["play", "-", "--window", "--size", "1600x900", "--content", "tests/assets", "--scene", "Beside"],
                $"wait 0.2\nshot {data["band.png"]}"
            )
        )
            band.Succeed();
        using (
            var hub = Command.Workbench(
                ["play", "-", "--window", "--size", "1600x900"],
                $"until text \"Play\"\nshot {data["hub.png"]}"
            )
        )
            hub.Succeed();

        // The middle spans about x 547 to 1053. At y 20 the same colour must reach both window
        // edges, while at y 880 the middle and the side differ.
        using var shot = SkiaSharp.SKBitmap.Decode(data["band.png"]);
        // The game area is 506 wide in the middle.
        Assert.Equal(
            [
                new SkiaSharp.SKColor(0xF5, 0x45, 0x3D),
                new(0xF5, 0x45, 0x3D),
                new(0xFF, 0xC2, 0x1A),
                new(0x1B, 0x2A, 0x55),
            ],
            [shot.GetPixel(2, 20), shot.GetPixel(1597, 20), shot.GetPixel(800, 880), shot.GetPixel(2, 880)]
        );
        using var home = SkiaSharp.SKBitmap.Decode(data["hub.png"]);
        // All four points lie outside the middle, where this colour would mean a bare side.
        var navy = new SkiaSharp.SKColor(0x12, 0x1C, 0x3C);
        Assert.All(
            new[] { (2, 100), (2, 450), (1597, 450), (300, 800) },
            at => Assert.NotEqual(navy, home.GetPixel(at.Item1, at.Item2))
        );
    }

    /// <summary>
    /// In the 900 by 320 window the area runs from x 360 to 540, and a unit is half a pixel: 130
    /// units up is 65 pixels, so y is 320 - 65 = 255. At 270 by 480 a unit is 0.75 pixels, which
    /// gives 480 - 97.5, or about 382.
    /// </summary>
    [Theory]
    // The game area is 180 wide in the middle, and the button 130 of its 640 units up.
    [InlineData(900, 320, "1 2 3", "490 255", "mousedown 1 sleep 0.3 mouseup 1")]
    // Press and release reach the window between two of its frames.
    [InlineData(270, 480, "1 2 3", "135 382", "click 1")]
    // A left-handed player's mouse gives the main button the third button's number.
    [InlineData(270, 480, "3 2 1", "135 382", "click 3")]
    public void A_real_click_hits_the_play_button_in_any_window_and_however_quick(
        int width,
        int height,
        string buttons,
        string button,
        string click
    )
    {
        using var data = new TempFolder();
        using var screen = new VirtualScreen();
        // With "3 2 1" the screen swaps the outer buttons, so xdotool's click 3 reaches the game
        // as button 1.
        using (var mapping = new Command("xmodmap", ["-e", $"pointer = {buttons}"], screen.Display))
            mapping.Succeed();
        using var game = AtTheHub(data, screen);
        string window = Xdotool(screen, "search --sync --name ^Grumbleton$");
        // The game starts at 270x480, so the wide case also tests a layout that changes while the
        // hub is up.
        Xdotool(screen, $"windowsize --sync {window} {width} {height}");

        PressPlay(data, screen, $"mousemove --window {window} {button}", click);
        // PressPlay gives up without a word, so the result has to be checked here.
        Assert.True(Logged(data, "complete in MainScene"));
    }

    [Fact]
    public void A_signal_to_stop_closes_the_game_as_its_window_would_and_sound_failures_stay_off_the_terminal()
    {
        using var data = new TempFolder();
        using var screen = new VirtualScreen();
        using var game = AtTheHub(data, screen);
        string window = Xdotool(screen, "search --sync --name ^Grumbleton$");

        // A run that has just begun has changes that the store writes within a second, so the signal comes before it.
        PressPlay(data, screen, $"mousemove --window {window} 135 382");
        // Ctrl+C in a terminal sends SIGINT, which a test's background process ignores; the handler is the same.
        using (var signal = new Command("kill", ["-TERM", $"{game.Id}"]))
            signal.Succeed();
        // Unlike Succeed, Finish hands back the status, so the assertion can show the errors with
        // it.
        var (status, _, errors) = game.Finish();
        // A process that the signal ends has 128 + 15.
        Assert.True(status == 0, $"Exit {status}\n{errors}");
        Assert.DoesNotContain("ALSA", errors);
        Assert.True(Logged(data, "ProjectInstaller disposed"), "The game did not close its scenes.");
        Assert.Contains("\"showUpgrade\"", File.ReadAllText(data["store.json"]));
    }

    [Fact]
    public void The_ui_keeps_the_window_s_scale_once_the_world_is_drawn_as_shown_again_after_finer()
    {
        using var screen = VirtualScreen.StartIfNeeded();
        using var game = new Launch(new HostOptions()).Start();
        new Campaigner(game).ReachRun();
        using var window = GameWindow.Open(GameArea.Width, GameArea.Height);
        Assert.True(Detail.SmoothEdges);

        // The first picture is drawn twice as fine, off the screen; slow turns then bring it down to as shown.
        window.Draw();
        // Judgement comes every thirty turns, so sixty slow ones lower the factor twice, from 2 to
        // 1.5 and then to 1.
        for (int turn = 0; turn < 60; turn++)
            window.Afford(0.05);
        window.Draw();

        // The first entry of an orthographic projection is 2 divided by the width it covers. At
        // 540 wide that is 0.003704; a scale left over from the doubled picture would give
        // 0.001852, which six decimals tell apart.
        Assert.Equal(2f / Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Rlgl.GetMatrixProjection().M11, 6);
    }

    [Fact]
    public void A_display_with_too_old_graphics_gets_a_message_and_no_crash()
    {
        using var data = new TempFolder();
        using var screen = new VirtualScreen();
        string[] launch = ["dotnet", Command.Built("Grumbleton"), "--data-dir", data.Path];
        // Mesa reports the version given in this variable, so a modern machine can play an old
        // one. Going through env sets it for this one process.
        using var game = new Command("env", ["MESA_GL_VERSION_OVERRIDE=2.1", .. launch], screen.Display);
        var (status, _, errors) = game.Finish();
        // A process that died of a signal would have a status above 128.
        Assert.Equal(1, status);
        Assert.Contains("needs OpenGL 3.3", errors);
    }

    [Fact]
    public void A_second_copy_says_so_and_leaves_the_first_one_s_folder_alone()
    {
        // Stays open to the end of the test, so the folder is in use for as long as the second
        // copy runs.
        using var first = TestGame.Empty();
        using var second = Command.Game(["--data-dir", first.DataFolder]);
        var (status, _, errors) = second.Finish();
        Assert.Equal(1, status);
        Assert.Contains("already running", errors);
        // The lock is the first game's; any other file would have come from the second copy.
        Assert.Equal(["running.lock"], Directory.GetFiles(first.DataFolder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The first size is well formed, so the start fails for want of a display, with status 1. The
    /// second is refused as an argument, with status 2.
    /// </summary>
    [Theory]
    [InlineData("540x960", 1, "needs a display")]
    [InlineData("wide", 2, "WxH")]
    public void The_game_says_why_it_cannot_start(string size, int expected, string said)
    {
        using var data = new TempFolder();
        using var game = Command.Game(["--data-dir", data.Path, "--size", size]);
        var (status, _, errors) = game.Finish();
        Assert.Equal(expected, status);
        Assert.Contains(said, errors);
    }

    /// <summary>Starts the game in a small window and waits until the home hub is up.</summary>
    private static Command AtTheHub(TempFolder data, VirtualScreen screen)
    {
        // In development the log tells which scene is up.
        File.WriteAllText(data["settings.json"], """{ "development": true }""");
        var game = Command.Game(["--data-dir", data.Path, "--size", "270x480"], screen.Display);
        if (SpinWait.SpinUntil(() => Logged(data, "complete in HomeScene"), Command.Patience))
            return game;
        // The caller owns the game only once it is returned, so a failed start has to end the
        // process here.
        game.Dispose();
        throw new Xunit.Sdk.XunitException("The game did not reach the home hub.");
    }

    /// <summary>Clicks Play at the point until the level is there.</summary>
    private static void PressPlay(
        TempFolder data,
        VirtualScreen screen,
        string point,
        string click = "mousedown 1 sleep 0.3 mouseup 1"
    )
    {
        // A click may come too early to count, so it is repeated, with up to a second's wait after
        // each. Checking the log before every try avoids a needless click once the level is up.
        // After 40 tries the method returns all the same.
        for (int tries = 0; tries < 40 && !Logged(data, "complete in MainScene"); tries++)
        {
            Xdotool(screen, $"{point} sleep 0.3 {click}");
            SpinWait.SpinUntil(() => Logged(data, "complete in MainScene"), TimeSpan.FromSeconds(1));
        }
    }

    private static string Xdotool(VirtualScreen screen, string arguments)
    {
        // Splits at every space, so no single argument may contain one.
        using var tool = new Command("xdotool", arguments.Split(' '), screen.Display);
        return tool.Succeed().Trim();
    }

    /// <summary>
    /// Gives false until the log exists. It searches the whole log, so a scene that was loaded
    /// earlier still counts.
    /// </summary>
    private static bool Logged(TempFolder data, string text) =>
        File.Exists(data["log.txt"]) && File.ReadAllText(data["log.txt"]).Contains(text);
}
