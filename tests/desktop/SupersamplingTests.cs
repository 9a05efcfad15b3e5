using System.Numerics;
using Grumbleton.Desktop;

namespace Grumbleton.Tests;

public sealed class SupersamplingTests
{
    private static readonly Vector2 _shown = new(540f, 960f);

    [Theory]
    // Slow turns make it coarser one step at each judgement, down to the picture's own size.
    [InlineData(new[] { 0.030, 0.030, 0.030 }, 1f)]
    [InlineData(new[] { 0.030 }, 1.5f)]
    // A stall, such as a load, says nothing of the picture.
    [InlineData(new[] { 0.5, 0.5 }, 2f)]
    // Back up only once the finer picture would fit even if all of the work grew with its pixels.
    [InlineData(new[] { 0.030, 0.030, 0.009 }, 1f)]
    [InlineData(new[] { 0.030, 0.030, 0.005 }, 1.5f)]
    [InlineData(new[] { 0.030, 0.030, 0.005, 0.007 }, 2f)]
    public void It_is_as_fine_as_the_turns_can_afford(double[] secondsOfEachThirtyTurns, float expected)
    {
        using var game = TestGame.Empty();
        Detail.Level = 1;
        var supersampling = new Supersampling();
        foreach (double seconds in secondsOfEachThirtyTurns)
            for (int turn = 0; turn < 30; turn++)
                supersampling.Judge(seconds);

        Assert.Equal(expected, supersampling.FactorFor(_shown));
    }

    [Theory]
    [InlineData(2, 540f, 960f)]
    [InlineData(1, 1012f, 1800f)]
    [InlineData(1, 2600f, 900f)]
    public void The_cheapest_quality_and_a_tall_or_very_wide_picture_are_drawn_as_shown(
        int level,
        float width,
        float height
    )
    {
        using var game = TestGame.Empty();
        Detail.Level = level;
        Assert.Equal(1f, new Supersampling().FactorFor(new(width, height)));
    }
}
