namespace Grumbleton.Workbench;

/// <summary>Plays one run with the pointer alone, digging along the sections' routes a little ahead of the crowd.</summary>
public sealed class Digger(HostedGame game)
{
    private const int PatienceFrames = 180 * 60;

    /// <summary>World units between the front guy and the finger.</summary>
    private const float Lead = 3.5f;

    /// <summary>World units a frame: the pace of a calm hand.</summary>
    private const float Pace = 0.12f;

    private static readonly Vector2 _swipeFrom = new Vector2(0.5f, 0.3f) * GameArea.Size;
    private static readonly Vector2 _swipeTo = new Vector2(0.5f, 0.34f) * GameArea.Size;

    public int PeakCrowd { get; private set; }
    public float Seconds { get; private set; }

    private static GameState State => QvGameManager.instance.state;
    private static List<GuyController> Crowd => LevelManager.instance.goodGuys;

    /// <summary>Starts the run if it waits, and plays until it is won or lost.</summary>
    /// <param name="idle">Never digs, and gives up when the game asks whether anyone is there.</param>
    public bool Play(bool idle = false)
    {
        Start();
        if (!idle && TutorialManager.instance != null)
            Trace(TutorialManager.instance);
        var route = new Queue<Vector2>(idle || TutorialManager.instance != null ? [] : LevelManager.instance.Sections.SelectMany(section => section.WorldRoute));
        var finger = route.FirstOrDefault();
        int frames = 0;
        while (State == GameState.game && !TimeOutWindow.instance.container.IsActive && frames++ < PatienceFrames)
        {
            if (route.Count > 0)
                finger = Advance(finger, route);
            Touches.Feed(PixelOf(finger), down: route.Count > 0);
            game.Step();
            PeakCrowd = Math.Max(PeakCrowd, Crowd.Count);
        }

        Touches.Feed(Touches.PointerPosition, down: false);
        game.Step();
        Seconds = frames * GameLoop.FrameSeconds;
        return State == GameState.levelCompleted;
    }

    private static Vector2 Advance(Vector2 finger, Queue<Vector2> route)
    {
        var next = finger.XYZ.MoveTowards(route.Peek().XYZ, Pace).XY;
        if (Crowd.Count == 0 || next.Y > Crowd.Max(guy => guy.Node.Position.Y) + Lead)
            return finger;
        if (next == route.Peek())
            route.Dequeue();
        return next;
    }

    private static Vector2 PixelOf(Vector2 point) => Camera.Main!.WorldToScreen(point.XYZ).XY;

    /// <summary>A tutorial takes one stroke for each of its steps, and no other digging.</summary>
    private void Trace(TutorialManager tutorial)
    {
        foreach (var step in tutorial.steps[tutorial.index..])
        {
            game.Drag(PixelOf(step.startPos.XY), PixelOf(step.endPos.XY), 0.7f);
            game.StepSeconds(2f);
        }
    }

    private void Start()
    {
        if (QvGameManager.instance == null)
            throw new ScriptFailedException($"there is no level to play; the game shows {Sight.Report()}");
        if (State == GameState.game)
            return;

        // The crowd takes a moment to arrive.
        game.StepSeconds(1f);
        game.Drag(_swipeFrom, _swipeTo, 0.1f);
        if (State != GameState.game)
            throw new ScriptFailedException($"a drag does not start the run; the game shows {Sight.Report()}");
    }
}
