/*
 * Pins the number helpers to literal values: the seeded random stream, the easing curves, the
 * timeline of a tween description, and the text of times and counts. A change in arithmetic or
 * formatting therefore shows up as a different number or string. The random tests set QvRandom's
 * static seed before they draw, because the stream carries on from one call to the next.
 */
namespace Grumbleton.Tests;

public sealed class MathsTests
{
    [Fact]
    public void The_seeded_stream_keeps_the_sequence_that_levels_are_built_from()
    {
        // Each step multiplies by 16807, wrapping at 32 bits, and then takes the remainder by
        // 2147483647. The third value depends on the wrap: 16807 × 282475249 gives 1622647863 with
        // it and 1622650073 without.
        QvRandom.seed = 1;
        Assert.Equal(
            [16807u, 282475249, 1622647863, 947787490, 1578127215],
            Enumerable.Range(0, 5).Select(_ => QvRandom.Generate())
        );
        // As a uint, -1 is 4294967295. One wrapped step makes it 4294950489, and taking off
        // 2147483647 leaves 2147466842, so the seed read back has already been stepped once.
        QvRandom.SetSeed(-1);
        Assert.Equal(2147466842u, QvRandom.GetSeed());
    }

    [Fact]
    public void A_draw_of_exactly_one_stays_inside_an_integer_range()
    {
        // 16807 times this is 1 in 32 bits, so it undoes a step.
        uint inverse = (uint)BigInteger.ModPow(16807, int.MaxValue, 1L << 32);
        T Highest<T>(Func<T> draw)
        {
            // The next step lands on 2147483646, the largest remainder. The seed is set again for
            // each draw because drawing moves it.
            QvRandom.seed = unchecked(2147483646u * inverse);
            return draw();
        }

        Assert.Equal(1f, Highest(QvRandom.NextDouble));
        Assert.Equal(3, Highest(() => QvRandom.Range(0, 4, include: false)));
        Assert.Equal(4, Highest(() => QvRandom.Random(4)));
        Assert.Equal(4, Highest(() => QvRandom.WeightedRandom(0, 4, 2f)));
    }

    [Fact]
    public void Each_ease_is_the_one_it_is_named_for_and_runs_from_start_to_end()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(ease.ToString(), EasingUtility.Get(ease).Method.Name);
            Assert.Equal(0f, EasingUtility.Evaluate01(ease, 0f), 1e-3f);
            Assert.Equal(1f, EasingUtility.Evaluate01(ease, 1f), 1e-3f);
            // A tween lands exactly, also where the formula misses its end.
            Assert.Equal((0f, 1f), (ease.At(-0.5f), ease.At(1f)));
        }
        Assert.Equal(0.765625f, EasingUtility.Evaluate01(Ease.EaseOutBounce, 0.5f), 1e-5f);
        Assert.Equal(EasingUtility.Evaluate01(Ease.EaseOutBack, 0.6f), Ease.EaseOutBack.At(0.6f));
        Assert.True(Ease.EaseOutBack.At(0.6f) > 1f);
    }

    /// <summary>
    /// The delay ends at 1, the two runs fill 1 to 5, and the second segment fills 5 to 6. At 3.5
    /// the second run is a quarter through: Repeat gives 16 × 0.25² = 1, Reverse 16 − 1 = 15,
    /// Rewind 16 × 0.75² = 9. Time 8 holds the end, or wraps to 8 − 6 = 2.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Reverse, 0.5f, false, 0f)]
    [InlineData(LoopMode.Reverse, 3.5f, false, 15f)]
    [InlineData(LoopMode.Rewind, 3.5f, false, 9f)]
    [InlineData(LoopMode.Repeat, 3.5f, false, 1f)]
    [InlineData(LoopMode.Repeat, 5.5f, false, 25f)]
    [InlineData(LoopMode.Repeat, 8f, false, 30f)]
    [InlineData(LoopMode.Repeat, 8f, true, 4f)]
    public void A_description_waits_loops_and_goes_on_to_its_next_segment(
        LoopMode mode,
        float time,
        bool wrap,
        float expected
    ) =>
        Assert.Equal(
            expected,
            Interpolate
                .Between(0f, 16f)
                .In(2f)
                .WithDelay(1f)
                .WithEase(Ease.EaseInQuad)
                .WithExtraLoops(1, mode)
                .Between(20f, 30f)
                .In(1f)
                .At(time, wrap),
            1e-4f
        );

    [Fact]
    public void Times_and_numbers_are_written_alike_on_every_machine()
    {
        using var game = new TestGame(new() { Now = new(2018, 10, 31, 14, 5, 9, TimeSpan.Zero) });

        Assert.Equal("10/31/2018 14:05:09", TimeUtils.GetFormattedNow());
        Assert.Equal("1:02:03", TimeUtils.GetTimeString(TimeUtils.GetElapsedTime("10/31/2018 13:03:06")));
        Assert.Equal(TimeSpan.Zero, TimeUtils.GetElapsedTime(""));
        Assert.Equal(
            ("00:59", "2d 5h"),
            (
                TimeUtils.GetTimeString(TimeUtils.GetRemainingTime(TimeUtils.Now.AddSeconds(59))),
                TimeUtils.GetTimeString(new TimeSpan(2, 5, 0, 0), "{0}d {1}h")
            )
        );
        Assert.Equal(("1,234,567 ", " ", "0"), (1234567.ToRank(), 0.ToRank(), 0.ToScore()));
    }
}
