/*
 * Moves the player between the level and the castle or city. ShowCity and ShowGame enter a root at
 * once if its field is set; otherwise LoadScene loads the scene behind this view, stores the root
 * it finds by tag, enters it and hides the view. The world and city fields therefore decide
 * whether a load is needed. The castle has no root here: once its scene is loaded, only the view
 * is hidden.
 */
using System.Globalization;

namespace Grumbleton.Services;

/// <summary>
/// Switches between the level and the castle or city, behind a loading view. The castle replaces the level scene;
/// the city is loaded beside it once, and from then on the two roots take turns.
/// </summary>
public sealed class QvSceneManager : ViewScript
{
    /// <summary>How long the full bar stays up, in seconds of game time.</summary>
    private const float Linger = 0.5f;

    public static QvSceneManager view = null!;

    public Label m_Text = null!;
    public Image loadingProgress = null!;
    public Node? world;

    /// <summary>Null until the city has been loaded.</summary>
    [Runtime]
    public Node? city;

    private static bool CastleIsOn => QvGameManager.CastleSettings.enabled;

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }

    public void ShowCity()
    {
        QvAnalyticsManager.instance.CityOpened();
        if (city != null)
            EnterCity();
        else
            LoadBehindView(CastleIsOn ? SceneNames.Castle : SceneNames.City);
    }

    public void ShowGame()
    {
        QvAnalyticsManager.instance.CityClosed();
        if (world != null)
            EnterWorld();
        else
            LoadBehindView(SceneNames.Main);
    }

    private void LoadBehindView(string scene)
    {
        StartRoutine(LoadScene(scene));
        Show();
    }

    private IEnumerator<Wait> LoadScene(string scene)
    {
        // The root being left goes dark before the load, since the new scene may be added beside
        // it. The castle needs no such step, as its load replaces the scene.
        if (scene == SceneNames.City)
            SetActive(world, false);
        else if (scene == SceneNames.Main)
            SetActive(city, false);
        loadingProgress.fill = 0;
        // Gives the view a frame to be drawn before the load begins.
        yield return Wait.Frame;

        var load = Scenes.LoadAsync(scene, additive: !CastleIsOn);
        Log.Info(FormattableString.Invariant($"Pro :{load.Progress}"));
        string caption = LocalizationManager.GetLocalizedValue("loading-progress", "Loading progress: {0}%");
        while (!load.IsDone)
        {
            m_Text.text = string.Format(CultureInfo.InvariantCulture, caption, load.Progress * 100);
            // Closes half the gap each frame: with progress steady at 0.8, the bar goes 0.4, 0.6,
            // 0.7. It only creeps towards the end, which is why it is set to 1 after the loop.
            loadingProgress.fill = Maths.Lerp(loadingProgress.fill, load.Progress, 0.5f);
            yield return Wait.Frame;
        }

        loadingProgress.fill = 1;
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(Linger);
        yield return Wait.Frame;

        if (scene == SceneNames.City)
        {
            // Once this is set, later calls of ShowCity skip the load.
            city = RootTagged("City");
            EnterCity();
            HideLevelScreens();
        }
        else if (scene == SceneNames.Main)
        {
            world = RootTagged("World");
            EnterWorld();
        }
        Hide();
    }

    private void EnterCity()
    {
        SetActive(world, false);
        SetActive(city, true);
        CityManager.instance.Show();
    }

    private void EnterWorld()
    {
        // Runs while the city root is still active, the reverse of the order in EnterCity.
        CityManager.instance.Hide();
        SetActive(city, false);
        SetActive(world, true);
        // Entering the world sets play up anew, whether its root was just loaded or only switched
        // back on.
        if (QvGameManager.isSurvival)
            SurvivalScreen.view.Init();
        else
            QvGameManager.instance.ResetLevel();
    }

    private static void HideLevelScreens()
    {
        if (UpgradeScreen.view != null)
            UpgradeScreen.view.Hide();
        if (LevelProgressScript.instance != null)
            LevelProgressScript.instance.Hide();
        if (GameScreen.view != null)
            GameScreen.view.Hide();
        if (ClassicScreen.view != null)
            ClassicScreen.view.Hide();
    }

    /// <summary>
    /// Includes inactive roots, so one that is switched off is still found.
    /// </summary>
    private static Node? RootTagged(string tag) => Scenes.FindByTag(tag, includeInactive: true);

    private static void SetActive(Node? root, bool active)
    {
        if (root != null)
            root.SetActive(active);
    }
}
