/*
 * Keeps a smoothed frame rate and turns it into one of three qualities, which set the detail
 * level, body style, physics step, spotlight and hard shadows. OnStart restores and applies the
 * stored quality, and OnFrame feeds the reading. StartLevel then lets
 * UpdateQualityBasedOnCurrentFPS move one step and store the result.
 */
namespace Grumbleton.Services;

/// <summary>Watches the frame rate, and moves the quality one step at each level's set-up, never during a run.</summary>
public sealed class OptimizeFPS : Component
{
    /// <summary>
    /// The order matters: adding one lowers the quality, and the numbers are both stored and used
    /// as Detail.Level.
    /// </summary>
    public enum Quality
    {
        High,
        Medium,
        Low,
    }

    /// <summary>
    /// Between the two thresholds the quality stays as it is, at 57 fps for example, which keeps it
    /// from swinging back and forth.
    /// </summary>
    public const float lowThreshold = 54f;
    public const float highThreshold = 59.3f;
    private const int FramesToJudge = 300;
    private const int FramesPerReading = 20;

    public static OptimizeFPS instance = null!;

    [Runtime]
    public Quality quality;

    private Label? _debugText;
    private int _counter;

    /// <summary>Smoothed over about a hundred frames.</summary>
    public float fps { get; private set; } = 60f;

    public void StartLevel()
    {
        Log.Info("OptimizeFPS.StartLevel()");
        UpdateQualityBasedOnCurrentFPS();
        ShowFPS(AdminSettingsView.view.fpsButton.changed);
        if (QvPlayerData.levelNumber is 3 or 20 or 200)
            Publisher.Sdk.TrackDesignEvent($"Quality-lvl{QvPlayerData.levelNumber}-{quality}", 1);
    }

    public void UpdateQualityBasedOnCurrentFPS()
    {
        // The average starts at 60, and after 300 frames that start still weighs about 5% (0.99 to
        // the power 300). Judging sooner would mostly judge the starting value.
        if (_counter < FramesToJudge || QvGameGlobals.creativesManagerOn)
            return;
        // OnStart has already applied Low on such a host. Returning here keeps it and leaves the
        // stored quality alone.
        if (!Host.Current.HasModernGraphics)
        {
            Log.Info("Not Vulkan, change to low end quality (Low)");
            return;
        }
        if (fps < lowThreshold && quality != Quality.Low)
            UpdateForQuality(++quality);
        else if (fps > highThreshold && quality != Quality.High)
            UpdateForQuality(--quality);
        Store.SetInt("quality", (int)quality);
    }

    /// <summary>
    /// Applies a level without recording it: callers set the quality field themselves.
    /// </summary>
    public void UpdateForQuality(Quality level)
    {
        bool isLow = level == Quality.Low;
        Detail.Level = (int)level;
        QvGameGlobals.cuteBody = !isLow;
        // On Low each step is half as long again, so the same time takes a third fewer physics
        // steps.
        Clock.PhysicsStep = isLow ? 0.03f : 0.02f;
        Scenes.FindByName("BoardFrame/Main Camera/Spotlight", includeInactive: true)?.SetActive(!isLow);
        if (Scenes.FindByName("Directional Light", includeInactive: true)?.Get<Light>() is { } sun)
            sun.hardShadows = level == Quality.High;
        else
            Log.Info("Directonal Light not find, problem!!");
    }

    public void ShowFPS(bool on)
    {
        if (on && _debugText == null)
            StartShowFPS();
        else if (!on && _debugText != null)
        {
            _debugText.Node.Destroy();
            _debugText = null;
        }
    }

    public void StartShowFPS() =>
        _debugText = CreateText("fps", new(0.5f, 0.09f), "FPS", 18, new Color(0f, 0f, 1f), new(140f, 40f));

    /// <summary>A label on the in-run screen.</summary>
    public static Label CreateText(string name, Vector2 anchor, string text, int fontSize, Color color, Vector2 size)
    {
        var node = (UiNode)Template.Spawn("Services/DebugText", GameScreen.view.canvas);
        (node.Name, node.AnchorMin, node.AnchorMax, node.SizeDelta) = (name, anchor, anchor, size);
        var label = node.Require<Label>();
        (label.text, label.size, label.color) = (text, fontSize, color);
        return label;
    }

    protected override void OnWake()
    {
        if (instance == null)
            instance = this;
    }

    protected override void OnStart()
    {
        var stored = (Quality)Store.GetInt("quality", (int)Quality.Medium);
        // A stored number that matches no quality falls back to Medium.
        quality = Enum.IsDefined(stored) ? stored : Quality.Medium;
        if (QvGameGlobals.creativesManagerOn)
            quality = Quality.High;
        // This check comes after the creatives one, so a host without modern graphics gets Low
        // even then.
        if (!Host.Current.HasModernGraphics)
        {
            quality = Quality.Low;
            Log.Info("Not Vulkan, change to low end quality");
        }
        UpdateForQuality(quality);
        if (Store.GetInt("show_fps") == 1)
            StartShowFPS();
    }

    protected override void OnFrame()
    {
        // Frames with the clock stopped are not counted, and a measured time of zero would divide
        // by zero below.
        if (Clock.Delta == 0f || Clock.MeasuredDelta <= 0f)
            return;
        _counter++;
        // Each frame weighs 1%: at 0.02 seconds a frame, 60 becomes 59.4 + 0.5 = 59.9.
        fps = fps * 0.99f + 0.01f / Clock.MeasuredDelta;
        if (_counter % FramesPerReading == 0 && _debugText != null)
            _debugText.text = FormattableString.Invariant($"{fps:F1} fps {quality.ToString()[0]}");
    }
}
