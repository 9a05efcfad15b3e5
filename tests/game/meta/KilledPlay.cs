using System.Diagnostics;
using System.Text.Json;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>Plays a script in a workbench process of its own, and kills it as a crash would.</summary>
public static class KilledPlay
{
    private static readonly TimeSpan WithinASecond = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Kills the process a second after it has printed as many reports as the script makes, while it waits on after the
    /// last, and returns what the store then holds on disk.
    /// </summary>
    public static JsonElement Run(string store, string script, string scene, string settings = "{}")
    {
        using var data = new TempFolder();
        File.WriteAllText(data["store.json"], store);
        File.WriteAllText(data["settings.json"], settings);
        File.WriteAllText(data["script.txt"], script + "\nwait 100000\n");
        int reports = script.Split('\n').Count(line => line.Trim() == "report");

        string[] arguments =
        [
            Command.Built("Grumbleton.Workbench"),
            "play",
            data["script.txt"],
            "--data-dir",
            data.Path,
            "--scene",
            scene,
        ];
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var errors = process.StandardError.ReadToEndAsync();
        int seen = 0;
        while (seen < reports && process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith('{'))
                seen++;
        // What the screen shows may take a second to reach the disk, as it would for a player; the game plays on meanwhile.
        Thread.Sleep(WithinASecond);
        process.Kill();
        Assert.True(process.WaitForExit(Command.Patience), "The process did not end.");
        const int Killed = 128 + 9;
        Assert.True(seen == reports && process.ExitCode == Killed, errors.Result);
        return JsonDocument.Parse(File.ReadAllText(data["store.json"])).RootElement.Clone();
    }

    /// <summary>The castle's save as it was on disk.</summary>
    public static PlayerSave Castle(JsonElement store) =>
        JsonSerializer.Deserialize<PlayerSave>(
            store.GetProperty("PlayerSave").GetString()!,
            new JsonSerializerOptions { IncludeFields = true }
        )!;
}
