/*
 * Tests the workbench's commands from outside and from within. Exit statuses are read from a real
 * child process that gets its script on standard input, while the monkey and the reading of stolen
 * processor time are called directly.
 */
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class WorkbenchTests
{
    [Theory]
    [InlineData("wait 0.1\nreport", 0, "")]
    [InlineData("# nothing\nclick \"No such text\"", 1, "line 2")]
    [InlineData("until scene Nowhere within 0.5", 1, "line 1")]
    [InlineData("report\n\nwait soon", 2, "line 3")]
    [InlineData("shot a.png", 2, "needs --window")]
    public void The_exit_status_tells_a_failure_from_a_bad_script(string script, int expected, string said)
    {
        using var workbench = Command.Workbench(["play", "-"], script);
        var (status, _, errors) = workbench.Finish();
        Assert.Equal(expected, status);
        Assert.Contains(said, errors);
    }

    [Fact]
    public void The_monkey_finds_a_screen_that_cannot_be_left_and_prints_its_script()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content["Scenes"]);
        // An image that fills the screen and takes presses, with nothing that leads elsewhere, is
        // the smallest trap.
        File.WriteAllText(
            content["Scenes/Trap.scene.yaml"],
            """
            children:
              - Canvas:
                children: [{ anchor: fill, Image: { takesPresses: true } }]
            """
        );
        var output = new StringWriter();

        Assert.Equal(1, Monkey.Run(new(new() { ExtraContent = content.Path }, "Trap"), 1, 1, 30f, output));
        Assert.Contains("cannot be left", output.ToString());
        Assert.Contains("\nclick ", output.ToString());
    }

    /// <summary>
    /// The first eight numbers add up to 4000 and the eighth, 200, is the stolen part. A line for a
    /// single core, a short one or an empty one gives zeros.
    /// </summary>
    [Theory]
    // Busy, idle and stolen ticks all count; the guest columns after them are within user time already.
    [InlineData("cpu  600 0 100 3000 50 0 50 200 90 0", 200, 4000)]
    [InlineData("cpu0 600 0 100 3000 50 0 50 200", 0, 0)]
    [InlineData("cpu 1 2 3", 0, 0)]
    [InlineData("", 0, 0)]
    public void Stolen_time_is_read_from_the_whole_machine_line_alone(string line, long stolen, long total) =>
        Assert.Equal(new StolenTime(stolen, total), StolenTime.Parse(line));

    [Fact]
    public void The_host_s_share_is_of_the_time_between_two_readings()
    {
        // 30 stolen ticks out of 300 passed make 0.1. Where no time has passed there is no share,
        // and the result is NaN, not 0.
        var (then, now) = (new StolenTime(200, 4000), new StolenTime(230, 4300));
        Assert.Equal(0.1, now.ShareSince(then), 6);
        Assert.True(double.IsNaN(then.ShareSince(then)));
        Assert.True(double.IsNaN(default(StolenTime).ShareSince(default)));
    }

    [Fact]
    public void The_monkey_finds_nothing_from_a_fresh_install()
    {
        var output = new StringWriter();
        Assert.True(Monkey.Run(new(new()), 1, 4, 40f, output) == 0, output.ToString());
    }
}
