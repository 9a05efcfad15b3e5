namespace Grumbleton.Tests;

/// <summary>The level scene before its run starts, with nobody in it but the guys that a test places on the open ground.</summary>
public sealed class Arena : IDisposable
{
    public Arena()
    {
        Game.StepUntil(() => Scenes.Active.Name == "HomeScene");
        Scenes.Load("MainScene");
        Game.StepUntil(() => LevelManager.instance != null && Level.goodGuys.Count > 0);
        AreaSpawner.instance.Stop();
        foreach (var guy in Level.goodGuys.Concat(Level.badGuys).ToList())
            guy.RemoveGuy();
    }

    public TestGame Game { get; } = TestGame.Launch();
    public static LevelManager Level => LevelManager.instance;

    public GuyController Good(float x = 0f, float y = -7f, GoodGuyType type = GoodGuyType.GoodGuy) =>
        Level.AddGoodGuy(new(x, y, 0f), type);

    public GuyController Bad(float x = 0f, float y = -6f)
    {
        var guy = Level.AddBadGuy(new(x, y, 0f));
        guy.SetLevels();
        return guy;
    }

    public GuyController Boss(int multiplier)
    {
        var boss = GuyPoolManager.Instance.Get("Level/Sections/Zoning/Basic/BadBoss")!;
        (boss.Node.Position, boss.bossMultiplier) = (new(0f, -4f, 0f), multiplier);
        boss.ResetGuy();
        boss.SetLevels();
        Level.badGuys.Add(boss);
        return boss;
    }

    /// <summary>Puts one of the course's props on the open ground, ready as in a section.</summary>
    public static Node Place(string prop, float x = 0f, float y = -6f)
    {
        var node = Template.Spawn(
            prop.Contains('/') ? prop : $"Level/Props/{prop}",
            WorldObject.instance.sectionParentNode
        );
        node.Position = new(x, y, 0f);
        node.GetAllInChildren<IInitializable>().ForEach(each => each.Init());
        return node;
    }

    public void Dispose() => Game.Dispose();
}
