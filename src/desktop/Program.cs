/*
 * Turns the command line into a data folder and an optional window size, and runs the game with
 * them.
 */
using System.CommandLine;
using Grumbleton.Desktop;

// Unverified, because a missing folder would otherwise give an empty string and a relative default
// path.
string userData = Environment.GetFolderPath(
    Environment.SpecialFolder.LocalApplicationData,
    Environment.SpecialFolderOption.DoNotVerify
);
var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where saves and settings are kept",
    DefaultValueFactory = _ => Path.Combine(userData, "Grumbleton"),
};
var size = PairOption.WindowSize();

var command = new RootCommand("Dig a path for your crowd") { dataFolder, size };
command.SetAction(given => DesktopGame.Run(given.GetRequiredValue(dataFolder), given.GetValue(size)));
var parsed = command.Parse(args);
int status = parsed.Invoke();
// Run returns 1 when the game fails, so 2 tells bad arguments apart.
return parsed.Errors.Count > 0 ? 2 : status;
