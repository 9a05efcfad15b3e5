namespace Grumbleton.Workbench;

/// <summary>How a verb starts the game: as a player would, or straight into one scene.</summary>
public sealed record Launch(HostOptions Options, string? Scene = null)
{
    public HostedGame Start()
    {
        var game = new HostedGame(Options);
        Log.Guard(Scene is null ? GameLaunch.Start : () => GameLaunch.Start(Scene));
        return game;
    }
}
