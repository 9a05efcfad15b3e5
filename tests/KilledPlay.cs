using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>Plays a script in a workbench process of its own, and kills it as a crash would.</summary>
public static class KilledPlay
{
    /// <summary>A player's second on the screen: what it shows is to be on disk by then, however busy the machine.</summary>
    private static readonly TimeSpan PlayersSecond = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Plays the script over the data folder, and kills the process a second after it has printed as many reports as the
    /// script makes, while the game plays on after the last.
    /// </summary>
    /// <returns>The reports, in order.</returns>
    public static async Task<List<JsonNode>> InFolder(string folder, string script, string? scene = null)
    {
        string[] arguments =
        [
            Command.Built("Grumbleton.Workbench"),
            "play",
            "-",
            "--data-dir",
            folder,
            .. scene is null ? Array.Empty<string>() : ["--scene", scene],
        ];
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        // The wait outlasts any test.
        await process.StandardInput.WriteAsync(script + "\nwait 100000\n");
        process.StandardInput.Close();
        var errors = process.StandardError.ReadToEndAsync();

        int expected = script.Split('\n').Count(line => line.Trim() == "report");
        var reports = new List<JsonNode>();
        using var patience = new CancellationTokenSource(Command.Patience);
        try
        {
            while (reports.Count < expected && await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
                if (line.StartsWith('{'))
                    reports.Add(JsonNode.Parse(line)!);
            await Task.Delay(PlayersSecond);
        }
        catch (OperationCanceledException) { }
        process.Kill();
        await process.WaitForExitAsync();

        const int Killed = 128 + 9;
        Assert.True(reports.Count == expected && process.ExitCode == Killed, await errors);
        return reports;
    }

    /// <summary>As <see cref="InFolder"/>, over a fresh folder with this store and these settings.</summary>
    /// <returns>What the store held on disk when the process was killed.</returns>
    public static async Task<JsonElement> Run(string store, string script, string scene, string settings = "{}")
    {
        using var data = new TempFolder();
        File.WriteAllText(data["store.json"], store);
        File.WriteAllText(data["settings.json"], settings);
        await InFolder(data.Path, script, scene);
        return JsonDocument.Parse(File.ReadAllText(data["store.json"])).RootElement.Clone();
    }

    /// <summary>The castle's save as it was on disk.</summary>
    public static PlayerSave Castle(JsonElement store) =>
        JsonSerializer.Deserialize<PlayerSave>(
            store.GetProperty("PlayerSave").GetString()!,
            new JsonSerializerOptions { IncludeFields = true }
        )!;
}
