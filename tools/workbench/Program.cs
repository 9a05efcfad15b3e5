/*
 * Defines the workbench's command line and turns each command's result into an exit status. The
 * options and commands are built first, each with a handler that reads its values and runs a verb;
 * the parse and the call of the chosen handler come last. Handlers throw BadScriptException for
 * values that do not fit together, and the catch at the end maps it to a status. LaunchOf and
 * Verdict are the steps that several handlers share.
 */
using System.CommandLine;
using System.Globalization;
using Grumbleton.Desktop;
using Grumbleton.Workbench;

// The exit statuses that callers rely on: 0 when all went well, 1 when the game or a check failed,
// 2 when the command line or script was unusable.
const int Held = 0,
    Failed = 1,
    BadInput = 2;

// Set before anything is parsed, so that numbers are read and printed with a point whatever the
// machine's language.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// Handlers derive their own options from this with "with" expressions, so that a default is stated
// in one place.
var defaults = new HostOptions();

var dataFolder = new Option<string?>("--data-dir")
{
    Description = "The player's data; a new temporary folder by default",
};
var content = new Option<string?>("--content") { Description = "A folder of content to search before the game's own" };
var scene = new Option<string?>("--scene") { Description = "Load this scene in place of starting the game" };
var script = new Argument<string>("SCRIPT") { Description = "A file, or - for standard input" };
var seed = new Option<int>("--seed") { DefaultValueFactory = _ => defaults.Seed };
var now = new Option<DateTimeOffset>("--now")
{
    Description = "The wall clock at the start",
    DefaultValueFactory = _ => defaults.Now,
};
var window = new Option<bool>("--window")
{
    Description = "Draw in a window, on a virtual screen if there is no display",
};
var size = PairOption.WindowSize();
// Takes a range such as 1-4; 4-1 fails the test that the first is not above the last.
var seeds = PairOption.Create("--seeds", '-', "A-B", (first, last) => first <= last);
var seconds = new Option<float>("--seconds") { Description = "Of play for each seed", DefaultValueFactory = _ => 60f };
// The monkey's handler unwraps the pair without a null check, which relies on this.
seeds.Required = true;

var play = new Command("play", "Follow a script of pointer and key actions")
{
    script,
    dataFolder,
    seed,
    now,
    window,
    size,
    scene,
    content,
};
play.SetAction(given =>
{
    string path = given.GetRequiredValue(script);
    if (path != "-" && !File.Exists(path))
        throw new BadScriptException($"there is no script {path}");
    var launch = LaunchOf(given, defaults with { Seed = given.GetValue(seed), Now = given.GetValue(now) });
    // Null means no window, so --size has no effect without --window. With --window alone the game
    // area's own size is used.
    var windowSize = given.GetValue(window)
        ? given.GetValue(size) ?? (GameArea.Width, GameArea.Height)
        : default((int, int)?);
    var errors = PlayVerb.Run(
        path == "-" ? Console.In.ReadToEnd() : File.ReadAllText(path),
        launch,
        windowSize,
        Console.Out
    );
    return Verdict(errors);
});

var check = new Command("check", "Load all content and verify what it and the code name") { content };
check.SetAction(given => ContentCheck.Run(given.GetValue(content), Console.Out) == 0 ? Held : Failed);

var monkey = new Command("monkey", "Press, drag and type at random") { seeds, seconds, dataFolder, scene, content };
monkey.SetAction(given =>
{
    // The seeds come from the range and so replace the single --seed that other commands take.
    var (first, last) = given.GetValue(seeds)!.Value;
    return Monkey.Run(LaunchOf(given, defaults), first, last, given.GetValue(seconds), Console.Out) == 0
        ? Held
        : Failed;
});

var levels = new Option<int?>("--levels") { Description = "The first N levels in order, from a fresh install" };
var sections = new Option<bool>("--sections") { Description = "Each classic section once" };
var survival = new Option<bool>("--survival") { Description = "Each survival section once" };
var only = new Option<string?>("--only") { Description = "Only what has this regular expression in its path" };
var idle = new Option<bool>("--idle") { Description = "Start each run and never dig; none may be won" };
var straight = new Option<bool>("--straight") { Description = "Dig up the middle, to compare with the routes" };
var shaky = new Option<bool>("--shaky")
{
    Description = "Miss each bend by a little, to see how forgiving a section is",
};
var noUpgrades = new Option<bool>("--no-upgrades")
{
    Description = "Buy nothing between runs, to see what the upgrades are worth",
};
var tries = new Option<int>("--tries")
{
    Description = "Try a level this many times before giving it up",
    DefaultValueFactory = _ => 3,
};
var prove = new Command("prove", "Win levels by digging along their routes")
{
    levels,
    sections,
    survival,
    only,
    idle,
    straight,
    shaky,
    noUpgrades,
    tries,
    seed,
    dataFolder,
};
prove.SetAction(given =>
{
    // If several of these flags are given, the first in this order wins: idle, straight, shaky.
    var style =
        given.GetValue(idle) ? DigStyle.Idle
        : given.GetValue(straight) ? DigStyle.Straight
        : given.GetValue(shaky) ? DigStyle.Shaky
        : DigStyle.Route;
    // Refused rather than ignored, since the folder is accepted for a run of levels only.
    if (given.GetValue(dataFolder) != null && given.GetValue(levels) == null)
        throw new BadScriptException("--data-dir goes with --levels");
    // A --tries of 0 or less throws while the arguments are evaluated, before the verb exists, and
    // ends with status 2.
    var verb = new ProveVerb(
        defaults with
        {
            Seed = given.GetValue(seed),
            DataFolder = given.GetValue(dataFolder),
        },
        style,
        Console.Out,
        buysUpgrades: !given.GetValue(noUpgrades),
        tries: given.GetValue(tries) > 0
            ? given.GetValue(tries)
            : throw new BadScriptException("--tries takes a number above 0")
    );
    // Exactly one of the three must be given. "--levels 0" matches no arm, as 0 is neither above 0
    // nor null, and "--levels 5 --sections" matches none either; both end in the exception. --only
    // plays no part with --levels.
    bool held = (given.GetValue(levels), given.GetValue(sections), given.GetValue(survival)) switch
    {
        (> 0 and var count, false, false) => verb.Levels(count),
        (null, true, false) => verb.Sections(given.GetValue(only) ?? ""),
        (null, false, true) => verb.Survival(given.GetValue(only) ?? ""),
        _ => throw new BadScriptException("prove takes one of --levels N (above 0), --sections and --survival"),
    };
    return held ? Held : Failed;
});

var subject = new Argument<string>("WHAT").AcceptOnlyFromAmong("sections", "screens", "themes");
var picture = new Argument<string>("OUT.png");
var locale = new Option<string>("--locale")
{
    Description = "The system's locale, such as de-DE, which picks the language",
    DefaultValueFactory = _ => defaults.Locale,
};
var sheet = new Command("sheet", "Draw a labelled contact sheet") { subject, picture, only, locale };
sheet.SetAction(given =>
{
    using var verb = new SheetVerb(defaults with { Locale = given.GetRequiredValue(locale) });
    var (path, filter) = (given.GetRequiredValue(picture), given.GetValue(only) ?? "");
    // The argument accepts only three words, so the last arm stands for "themes", which takes no
    // filter.
    Action draw = given.GetValue(subject) switch
    {
        "sections" => () => verb.Sections(filter, path),
        "screens" => () => verb.Screens(filter, path),
        _ => () => verb.Themes(path),
    };
    draw();
    return Verdict(verb.Errors);
});

var bench = new Command("bench", BenchGuide.Text) { only };
bench.SetAction(given =>
{
    var verb = new BenchVerb(defaults, Console.Out);
    verb.Run(given.GetValue(only) ?? "");
    return Verdict(verb.Errors);
});

var empty = new Argument<bool>("EMPTY");
// Hidden from the help. Its handler passes on the status that StartProbe returns, without Verdict.
var probe = new Command(StartProbe.Verb) { Hidden = true, Arguments = { empty } };
probe.SetAction(given => StartProbe.Run(given.GetValue(empty)));

var what = new Argument<string>("WHAT");
var guys = new Argument<int>("GUYS");
var windowProbe = new Command(WindowProbe.Verb) { Hidden = true, Arguments = { what, guys } };
windowProbe.SetAction(given =>
    Verdict(WindowProbe.Run(given.GetRequiredValue(what), given.GetValue(guys), Console.Out))
);

var killTarget = new Command(KillTarget.Verb) { Hidden = true, Options = { dataFolder, seed } };
killTarget.SetAction(given =>
{
    // Whatever Run returns goes to standard error and the status is 1 even for an empty list: for
    // this command, coming back at all is a failure.
    KillTarget
        .Run(LaunchOf(given, defaults with { Seed = given.GetValue(seed) }), Console.Out)
        .ForEach(Console.Error.WriteLine);
    return Failed;
});

var parsed = new RootCommand("Hosts the real game for scripts and checks")
{
    play,
    check,
    prove,
    monkey,
    sheet,
    bench,
    probe,
    windowProbe,
    killTarget,
}.Parse(args);
try
{
    // With the library's own handler off, exceptions thrown by the commands reach the catch below,
    // which picks the status.
    int status = parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
    // A parse error would otherwise end with the library's status of 1, which here means a failed
    // check.
    return parsed.Errors.Count > 0 ? BadInput : status;
}
catch (Exception failure) when (failure is BadScriptException or DataFolderInUseException or IOException)
{
    Console.Error.WriteLine(failure.Message);
    // A missing folder counts as bad input, while other input and output errors and a data folder
    // in use count as failures. Exceptions of other types are not caught here and end the process
    // with their trace.
    return failure is BadScriptException or DirectoryNotFoundException ? BadInput : Failed;
}

// Prints a repeated error once, but any error at all makes the status 1.
static int Verdict(List<string> errors)
{
    errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
    return errors.Count == 0 ? Held : Failed;
}

// Replaces DataFolder and ExtraContent even when the options were not given, so values set for
// them in the passed options are lost. A null scene starts the game as usual.
Launch LaunchOf(ParseResult given, HostOptions options) =>
    new(
        options with
        {
            DataFolder = given.GetValue(dataFolder),
            ExtraContent = given.GetValue(content),
        },
        given.GetValue(scene)
    );
