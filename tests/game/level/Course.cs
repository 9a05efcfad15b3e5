namespace Grumbleton.Tests;

/// <summary>Ways into the level scene, and onto its sand, for tests of what happens there.</summary>
internal static class Course
{
    public static TestGame Open(int levelIndex)
    {
        var game = TestGame.Empty();
        QvPlayerData.levelIndex = levelIndex;
        GameLaunch.Start("MainScene");
        game.StepUntil(() => LevelManager.instance != null && LevelManager.instance.goodGuys.Count == 20);
        return game;
    }

    /// <summary>Fresh sand, with no holes and nothing on it.</summary>
    public static TestGame OpenBare()
    {
        var game = Open(levelIndex: 2);
        foreach (var section in WorldObject.instance.sectionParentNode.GetAllInChildren<Section>().Skip(1))
            section.Node.DestroyNow();
        DiggableSand.instance.CleanUp();
        foreach (var piece in WorldObject.instance.bushParentNode.Children.ToList())
            piece.DestroyNow();
        DiggableSand.instance.BuildSand();
        return game;
    }

    public static Vector2 Pixel(float x, float y) => Camera.Main!.WorldToScreen(new(x, y, Poly.Top)).XY;

    public static bool IsSand(float x, float y) => DiggableSand.instance.Covers(new(x, y));
}
