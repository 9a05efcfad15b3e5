using Grumbleton.Desktop;

namespace Grumbleton.Workbench;

public static class PlayVerb
{
    /// <param name="windowSize">None to play headless.</param>
    /// <returns>What did not hold.</returns>
    public static List<string> Run(string text, Launch launch, (int Width, int Height)? windowSize, TextWriter reports)
    {
        var script = new Script(text, windowSize is not null);
        using var screen = windowSize is null ? null : VirtualScreen.StartIfNeeded();
        using var game = launch.Start();
        using var window = windowSize is var (width, height) ? GameWindow.Open(width, height) : null;

        // Nobody watches a virtual screen, so there only the frames that are saved are drawn.
        if (window is not null && screen is null)
            game.Stepped += () => window.Draw();
        game.Try(() =>
            script.PlayWith(new Player(game, reports) { SaveShot = window is null ? null : window.SaveShot })
        );
        game.Warnings.ForEach(warning => Console.Error.WriteLine($"warning: {warning}"));
        return game.Errors;
    }
}
