namespace Grumbleton.Workbench;

public enum DigStyle
{
    /// <summary>Along the sections' routes.</summary>
    Route,

    /// <summary>Along the routes as a hasty hand would, missing each bend by a little.</summary>
    Shaky,

    /// <summary>One trench up the middle, whatever stands there.</summary>
    Straight,

    /// <summary>Never digs, and gives up when the game asks whether anyone is there.</summary>
    Idle,
}

/// <summary>Plays one run with the pointer alone, digging along the sections' routes a little ahead of the crowd.</summary>
public sealed class Digger(HostedGame game)
{
    private const int PatienceFrames = 180 * 60;

    /// <summary>World units between the front guy and the finger.</summary>
    private const float Lead = 3.5f;

    /// <summary>World units a frame: the pace of a calm hand.</summary>
    private const float Pace = 0.12f;

    /// <summary>World units by which a shaky hand may miss, to either side.</summary>
    private const float Shake = 0.7f;

    private static readonly Vector2 _swipeFrom = new Vector2(0.5f, 0.3f) * GameArea.Size;
    private static readonly Vector2 _swipeTo = new Vector2(0.5f, 0.34f) * GameArea.Size;

    private int _frames;

    public int PeakCrowd { get; private set; }
    public float Seconds => _frames * GameLoop.FrameSeconds;

    private static GameState State => QvGameManager.instance.state;
    private static List<GuyController> Crowd => LevelManager.instance.goodGuys;
    private static float Front => Crowd.Count > 0 ? Crowd.Max(guy => guy.Node.Position.Y) : 0f;

    private bool IsRunning =>
        State == GameState.game && !TimeOutWindow.instance.container.IsActive && _frames < PatienceFrames;

    /// <summary>Starts the run if it waits, and plays until it is won or lost.</summary>
    public bool Play(DigStyle style = DigStyle.Route)
    {
        Start();
        var route = LevelManager.instance.Sections.SelectMany(section => section.WorldRoute);
        if (style != DigStyle.Idle && TutorialManager.instance != null)
            TraceSteps(TutorialManager.instance);
        else if (style != DigStyle.Idle)
            Stroke(route.Select(point => Aim(point, style)), Lead);

        while (IsRunning)
            Step();
        return State == GameState.levelCompleted;
    }

    private Vector2 Aim(Vector2 point, DigStyle style) =>
        style switch
        {
            DigStyle.Straight => point with { X = 0f },
            DigStyle.Shaky when point.Y > 1f => point with
            {
                X = point.X + (game.Whims.NextSingle() * 2f - 1f) * Shake,
            },
            _ => point,
        };

    /// <summary>The tutorial takes one stroke for each path that it shows, and holds the crowd still meanwhile.</summary>
    private void TraceSteps(TutorialManager tutorial)
    {
        while (IsRunning && tutorial.currentStep is { Node.IsActive: true } step)
        {
            if (Front > step.startPos.Y - 1f)
                Stroke([step.startPos.XY, step.endPos.XY], float.PositiveInfinity);
            Step();
            Step();
        }
    }

    private void Stroke(IEnumerable<Vector2> line, float lead)
    {
        var ahead = new Queue<Vector2>(line);
        var finger = ahead.FirstOrDefault();
        while (IsRunning && ahead.TryPeek(out var target))
        {
            var next = finger.XYZ.MoveTowards(target.XYZ, Pace).XY;

            // The camera can lag behind the front guy, and a finger past the top edge would leave a gap in the trench.
            if (next.Y <= Front + lead && PixelOf(next).Y < GameArea.Height)
                finger = next;
            if (finger == target)
                ahead.Dequeue();
            Touches.Feed(PixelOf(finger), down: true);
            Step();
        }
        Touches.Feed(Touches.PointerPosition, down: false);
    }

    private static Vector2 PixelOf(Vector2 point) => Camera.Main!.WorldToScreen(point.WithZ(Poly.Top)).XY;

    private void Step()
    {
        game.Step();
        _frames++;
        PeakCrowd = Math.Max(PeakCrowd, Crowd.Count);
    }

    public void Start()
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
