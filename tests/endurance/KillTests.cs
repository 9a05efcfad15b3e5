using System.Diagnostics;
using Grumbleton.Workbench;

namespace Grumbleton.Tests.Endurance;

[Trait(ShardedFramework.Slow, "")]
public sealed class KillTests
{
    /// <summary>How old the restored state may be on a quiet machine, as lines of a paced run: one a frame.</summary>
    private const int OldestFrames = 60;

    public static TheoryData<int> Seeds => Soak.Seeds(2, atFullLength: 200);

    [Theory, MemberData(nameof(Seeds))]
    public async Task After_a_kill_the_game_starts_with_what_the_player_had(int seed)
    {
        // The kill target takes its pace from the seed's lowest bit, which must not also choose the castle.
        using var data = Soak.DataFor(seed / 2);
        var dice = new Random(seed);
        bool isPaced = seed % 2 == 0;

        // The age includes the disk's time, so a short run, which meets a busy machine, allows half as much again. It kills
        // a second later too, so that what was written only at quit would be older than that.
        int oldest = Soak.IsAtFullLength ? OldestFrames : OldestFrames * 3 / 2;
        int linesOn = oldest + (Soak.IsAtFullLength ? 0 : OldestFrames) + dice.Next(120);
        var had = isPaced
            ? await PlayAndKill(data.Path, seed, linesOn, millisecondsOn: dice.Next(200))
            : await PlayAndKill(data.Path, seed, 0, writeEventsOn: dice.Next(1, 12));

        using var game = new TestGame(new() { DataFolder = data.Path });
        int found = had.LastIndexOf(KillTarget.Possessions);
        Assert.True(found >= 0, $"The player never had {KillTarget.Possessions}");
        if (isPaced)
            Assert.InRange(had.Count - 1 - found, 0, oldest);
        GameLaunch.Start();
        new Script("until text Play\nclick \"Play\"\nuntil scene MainScene\nwait 1").PlayWith(
            new(game, TextWriter.Null)
        );
        // The kill damaged no file, so the next launch has nothing to report.
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// Kills the process a number of lines after it is ready, and then some milliseconds on or, when those are not given, on
    /// a file event of the store's. One event follows the other within a write, so that kill comes in the middle of one.
    /// </summary>
    /// <returns>Every state that the process reported, the latest last.</returns>
    private static async Task<List<string>> PlayAndKill(
        string folder,
        int seed,
        int linesOn,
        int millisecondsOn = 0,
        int writeEventsOn = 0
    )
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

        using var watcher = new FileSystemWatcher(folder, "store*")
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        int eventsLeft = writeEventsOn;
        void Seen(object? sender, FileSystemEventArgs change)
        {
            // Killed on the watcher's thread, which is as soon as can be.
            if (moment.Task.IsCompleted && Interlocked.Decrement(ref eventsLeft) == 0)
                process.Kill();
        }
        watcher.Created += Seen;
        watcher.Changed += Seen;
        watcher.Renamed += Seen;
        watcher.EnableRaisingEvents = writeEventsOn > 0;

        await Task.WhenAny(moment.Task, reading, Task.Delay(Command.Patience));
        // A player who stops changing anything writes nothing more.
        await Task.WhenAny(reading, Task.Delay(writeEventsOn > 0 ? 2000 : millisecondsOn));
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
