using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>A headless game that also sees "tests/assets". An error still in its list at the end fails the test.</summary>
public sealed class TestGame(HostOptions options)
    : HostedGame(options with { ExtraContent = options.ExtraContent ?? TestContent })
{
    public static string Repository => Path.GetDirectoryName(Host.FindShippedContent())!;
    public static string TestContent => Path.Combine(Repository, "tests", "assets");

    /// <summary>The engine alone, with an empty scene.</summary>
    public static TestGame Empty(string? dataFolder = null) => new(new() { DataFolder = dataFolder });

    /// <summary>The whole game, from its first scene.</summary>
    public static TestGame Launch(string? dataFolder = null)
    {
        var game = Empty(dataFolder);
        GameLaunch.Start();
        return game;
    }

    public void StepUntil(Func<bool> done, int maxFrames = 1800) =>
        Assert.True(TryStepUntil(done, maxFrames), $"Not reached in {maxFrames} frames. {string.Join('\n', Errors)}");

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }
}
