using System.Diagnostics;
using Grumbleton.Workbench;

namespace Grumbleton.Tests.Endurance;

[Trait(ShardedFramework.Slow, "")]
public sealed class KillTests
{
    private const int OldestFrames = 60;

    public static TheoryData<int> Seeds => Soak.Seeds(2, atFullLength: 200);

    [Theory, MemberData(nameof(Seeds))]
    public async Task After_a_kill_the_game_starts_with_what_the_player_had(int seed)
    {
        // The kill target takes its pace from the seed's lowest bit, which must not also choose the castle.
        using var data = Soak.DataFor(seed / 2);
        var dice = new Random(seed);
        bool isPaced = seed % 2 == 0;

        var had = await PlayAndKill(data.Path, seed, isPaced ? OldestFrames + dice.Next(120) : 0, dice.Next(200));

        using var game = new TestGame(new() { DataFolder = data.Path });
        int found = had.LastIndexOf(KillTarget.Possessions);
        Assert.True(found >= 0, $"The player never had {KillTarget.Possessions}");
        // The age includes the disk's time, so only a run on a quiet machine can hold it to a bound.
        if (isPaced && Soak.IsAtFullLength)
            Assert.InRange(had.Count - 1 - found, 0, OldestFrames);
        GameLaunch.Start();
        new Script("until text Play\nclick \"Play\"\nuntil scene MainScene\nwait 1").PlayWith(
            new(game, TextWriter.Null)
        );
    }

    /// <returns>Every state that the process reported, the latest last.</returns>
    private static async Task<List<string>> PlayAndKill(string folder, int seed, int linesOn, int millisecondsOn)
    {
        string[] arguments =
        [
            Command.Built("Grumbleton.Workbench"),
            KillTarget.Verb,
            "--data-dir",
            folder,
            "--seed",
            $"{seed}",
        ];
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        List<string> had = [];
        var moment = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var reading = Task.Run(() =>
        {
            int? killAt = null;
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line == KillTarget.Ready)
                    killAt = had.Count + linesOn;
                else
                    had.Add(line);
                if (had.Count >= killAt)
                    moment.TrySetResult();
            }
        });

        await Task.WhenAny(moment.Task, reading, Task.Delay(Command.Patience));
        await Task.Delay(millisecondsOn);
        process.Kill();
        await Task.WhenAll(reading, process.WaitForExitAsync());

        const int Killed = 128 + 9;
        Assert.True(
            moment.Task.IsCompleted && process.ExitCode == Killed,
            await process.StandardError.ReadToEndAsync()
        );
        return had;
    }
}
