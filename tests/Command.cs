/*
 * Starts the program in the constructor, feeds it the whole input and collects both outputs in the
 * background. Finish waits for the end and hands back status and texts; Succeed also demands
 * status 0. Dispose ends whatever still runs.
 */
using System.Diagnostics;

namespace Grumbleton.Tests;

/// <summary>A program run in a process of its own, from the repository's root.</summary>
public sealed class Command : IDisposable
{
    /// <summary>Only there so that a hang ends; no test asserts a time.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    /// <param name="display">None for a machine without one.</param>
    public Command(string program, string[] arguments, string? display = null, string input = "")
    {
        // A variable set to null is not passed on, so without a display the program sees neither
        // of the two.
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = TestGame.Repository,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        };
        // Both readers start before the input is written: a program blocked on a full output pipe
        // might never read its input, and both sides would wait for ever.
        _process = Process.Start(start)!;
        (_output, _errors) = (_process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync());
        _process.StandardInput.Write(input);
        // Gives the program its end of input, without which one that reads to the end would hang.
        _process.StandardInput.Close();
    }

    public int Id => _process.Id;

    public static Command Workbench(string[] arguments, string input = "") =>
        new("dotnet", [Built("Grumbleton.Workbench"), .. arguments], input: input);

    public static Command Game(string[] arguments, string? display = null) =>
        new("dotnet", [Built("Grumbleton"), .. arguments], display);

    public (int Status, string Output, string Errors) Finish()
    {
        Assert.True(_process.WaitForExit(Patience), "The command did not end.");
        // Result waits until each stream has closed, so the texts are complete.
        return (_process.ExitCode, _output.Result, _errors.Result);
    }

    /// <returns>What the command printed.</returns>
    public string Succeed()
    {
        var (status, output, errors) = Finish();
        Assert.True(status == 0, $"Exit {status}\n{output}\n{errors}");
        return output;
    }

    public void Dispose()
    {
        // Takes child processes along, so that a test that failed midway does not leave them
        // running.
        _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    /// <summary>
    /// Only names the release build's path; the project must have been built before.
    /// </summary>
    public static string Built(string project) =>
        Path.Combine(TestGame.Repository, "artifacts", "bin", project, "release", $"{project}.dll");
}
