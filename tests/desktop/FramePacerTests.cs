using Grumbleton.Desktop;

namespace Grumbleton.Tests;

public sealed class FramePacerTests
{
    private sealed class FakeClock : TimeProvider
    {
        public long Micros { get; set; }

        public override long TimestampFrequency => 1_000_000;

        public override long GetTimestamp() => Micros;

        public void Pass(double seconds) => Micros += (long)Math.Round(seconds * 1e6);
    }

    private sealed class FakeWindow(FakeClock clock, double drawSeconds) : IPictureWindow
    {
        public void Draw(Action? frames)
        {
            clock.Pass(drawSeconds);
            frames?.Invoke();
        }

        public void Afford(double turnSeconds) { }
    }

    [Theory]
    // A light picture and a heavy one, each woken up to two milliseconds late.
    [InlineData(0.004, 0.002)]
    [InlineData(0.013, 0.002)]
    public void Jittery_naps_keep_one_frame_a_picture_and_the_told_times_add_up_to_the_time_that_passed(
        double drawSeconds,
        double latestWake
    )
    {
        var clock = new FakeClock();
        var late = new Random(7);
        var pacer = new FramePacer(clock, nap => clock.Pass(nap.TotalSeconds + late.NextDouble() * latestWake));
        var window = new FakeWindow(clock, drawSeconds);
        var (told, at) = (new List<float>(), new List<long>());

        int frames = 0;
        for (int i = 0; i < 601; i++)
            frames += pacer.Advance(
                window,
                seconds =>
                {
                    told.Add(seconds);
                    at.Add(clock.Micros);
                }
            );
        double passed = (at[^1] - at[0]) / 1e6;

        Assert.Equal(601, frames);
        Assert.InRange(passed, 599 / 60.0, 601 / 60.0);
        // A picture that came early and was told it took a full sixtieth would make the game look slower than it ran.
        Assert.Equal(passed, told.Skip(1).Sum(seconds => (double)seconds), 0.001);
    }
}
