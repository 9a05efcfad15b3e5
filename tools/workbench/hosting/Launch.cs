namespace Grumbleton.Workbench;

/// <summary>How a verb starts the game: as a player would, or straight into one scene.</summary>
public sealed record Launch(HostOptions Options, string? Scene = null)
{
    /// <param name="host">Makes the game's host, a plain one by default.</param>
    public HostedGame Start(Func<HostOptions, HostedGame>? host = null)
    {
        var game = host?.Invoke(Options) ?? new HostedGame(Options);
        Log.Guard(Scene is null ? GameLaunch.Start : () => GameLaunch.Start(Scene));
        return game;
    }
}
