using System.CommandLine;
using Grumbleton.Workbench;

var check = new Command("check", "Load all content and verify what it and the code name");
check.SetAction(_ => ContentCheck.Run(null, Console.Out) == 0 ? 0 : 1);
var parsed = new RootCommand("Hosts the real game for scripts and checks") { check }.Parse(args);
int status = parsed.Invoke();
return parsed.Errors.Count > 0 ? 2 : status;
