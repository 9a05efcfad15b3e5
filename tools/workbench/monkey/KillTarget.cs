namespace Grumbleton.Workbench;

/// <summary>A process that is there to be killed. The monkey earns and spends in it, and it prints what he has.</summary>
public static class KillTarget
{
    public const string Verb = "kill-target";

    /// <summary>Printed once, when the moment has come.</summary>
    public const string Ready = "ready";

    public static string Possessions =>
        string.Join(
            ' ',
            Store.GetInt("level"),
            Store.GetInt("coins"),
            Store.GetInt("attack"),
            Store.GetInt("defense"),
            Store.GetInt("addedGuys"),
            (Store.GetString("PlayerSave") + Store.GetString(CitySave.Key)).ReplaceLineEndings("")
        );

    /// <summary>
    /// Hurries to a seeded change of possessions, printing a line for each change. Even seeds then keep a player's pace and
    /// print a line for every frame; odd ones race on, and write to the store many times a second.
    /// </summary>
    public static List<string> Run(Launch launch, TextWriter output)
    {
        int seed = launch.Options.Seed;
        int changesLeft = new Random(seed).Next(3, 10);
        using var game = launch.Start();
        string last = "";

        // The store takes its copy straight after this.
        GameLoop.FrameEnded += () =>
        {
            bool isPaced = changesLeft <= 0 && seed % 2 == 0;
            string now = Possessions;
            if (isPaced)
                Thread.Sleep(TimeSpan.FromSeconds(GameLoop.FrameSeconds));
            if (isPaced || now != last)
                output.WriteLine(now);
            if (now != last && --changesLeft == 0)
                output.WriteLine(Ready);
            last = now;
        };
        output.WriteLine(Possessions);
        new Monkey(seed).Play(game, float.PositiveInfinity);
        return game.Errors;
    }
}
