namespace Grumbleton.Tests;

public sealed class ComponentTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly TestGame _game;

    public ComponentTests() => _game = new(new() { ExtraContent = _content.Path });

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    [Theory]
    [InlineData(0.85f, 0.5f, 1f, "")]
    [InlineData(0.5f, 0.7f, 1f, "down move up")]
    [InlineData(0.5f, 0.9f, 1f, "down move up up")]
    [InlineData(0.5f, 0.95f, 0.2f, "down move up")]
    public void A_finger_is_followed_inside_the_margins_and_a_swipe_ends_it(
        float from,
        float to,
        float seconds,
        string expected
    )
    {
        var input = Spawn(
                "{ TouchManager: { finger: Dot, topMargin: 0.2, maxSwipeTime: 0.3, minSwipeViewportLength: 0.1 }, children: [{ name: Dot, size: 8 }] }"
            )
            .Require<TouchManager>();
        List<string> events = [];
        void Note(string name, int atMost)
        {
            if (events.Count(seen => seen == name) < atMost)
                events.Add(name);
        }
        input.OnTouchDown += () => Note("down", 2);
        input.OnTouchMoved += () => Note("move", 1);
        input.OnTouchUp += () => Note("up", 2);

        _game.Drag(new Vector2(0.5f, from) * GameArea.Size, new Vector2(0.5f, to) * GameArea.Size, seconds);

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void A_shake_stays_within_its_reach_and_dies_away()
    {
        var shaker = Spawn("Shaker: { preset: { stress: 0.6 } }").Require<Shaker>();
        shaker.Shake();
        shaker.Shake();

        float furthest = 0f;
        for (int frame = 0; frame < 62; frame++)
        {
            _game.Step();
            furthest = MathF.Max(furthest, MathF.Abs(shaker.Node.LocalPosition.X));
        }

        Assert.InRange(furthest, 0.2f, 1f);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (shaker.Node.LocalPosition, shaker.Node.LocalRotation));
    }

    [Theory]
    [InlineData("UIRotate: { rotation: Ninety }", 0, -50)]
    [InlineData("UIFlip: { flipX: true }", -100, 0)]
    public void A_warped_picture_stays_in_its_rectangle(string warp, float x, float y)
    {
        Spawn($"{{ Canvas: {{ referenceSize: [540, 960] }}, children: [{{ size: [200, 100], Image: , {warp} }}] }}");

        var rightEdge = Vector2.Transform(new(100, 0), UiDrawList.Build()[0].Place) - GameArea.Size / 2f;

        Assert.Equal(new(x, y), Vector2.Round(rightEdge));
    }

    [Fact]
    public void A_poller_reports_an_entry_again_only_after_a_gap()
    {
        var zone = Spawn("{ layer: Interactable, CircleShape: { radius: 1, trigger: true } }").Require<Shape>();
        var guy = Spawn("{ layer: Guy, Body: , CircleShape: { radius: 0.2 } }");
        var poller = new Collider2DOverlap(zone, LayerSet.All);
        var (entries, stays) = (0, 0);
        poller.OnColliderEnter2D += _ => entries++;
        poller.OnColliderStay2D += _ => stays++;

        foreach (float x in new[] { 0f, 0.1f, 9f, 0f })
        {
            guy.Position = new(x, 0f, 0f);
            _game.Step(4);
            poller.Poll();
        }

        Assert.Equal((2, 3), (entries, stays));
    }

    [Fact]
    public void A_safe_zone_gives_way_only_on_a_tall_screen()
    {
        var zone = Spawn("{ Canvas: , children: [{ margin: 0, QvSafeZone: }] }").GetInChildren<QvSafeZone>()!;
        float Top() => zone.Node.LocalPosition.Y + ((UiNode)zone.Node).Rect.Max.Y;

        Assert.Equal(320f, Top());
        zone.UpdatePanel(9f / 19.5f);
        Assert.Equal(291f, Top());
    }

    [Fact]
    public void The_overlays_show_the_frame_rate_and_what_was_printed()
    {
        Spawn("{ FpsDisplay: , DebugLabel: }");
        DebugLabel.Instance!.Print("Hello");

        for (int frame = 0; frame < 120; frame++)
            GameLoop.Frame(1f / 30f);

        Assert.Equal(["33.3 ms (30 fps)", "Hello"], UiProbe.Texts().Select(label => label.Text));
    }

    [Fact]
    public void A_clip_that_is_replaced_stops_and_one_that_runs_out_ends()
    {
        var animation = Spawn(
                "{ Animator: , SimpleAnimation: { animator: ., animationClip: { tracks: [{ property: scale, keys: [[0, 1], [1, 3]] }] } } }"
            )
            .Require<SimpleAnimation>();
        List<string> events = [];
        foreach (string name in new[] { "first", "second" })
        {
            var playing = animation.Play();
            playing.OnClipStopped += () => events.Add($"{name} stopped, playing: {playing.IsPlaying}");
            playing.OnClipEnded += () => events.Add($"{name} ended");
        }

        _game.Step(62);

        Assert.Equal(["first stopped, playing: False", "second ended"], events);
        Assert.Equal((3f, false), (animation.Node.LocalScale.X, animation.IsPlayingClip));
    }

    private Node Spawn(string yaml)
    {
        string name = $"Piece{Directory.GetFiles(_content.Path).Length}";
        File.WriteAllText(_content[name + ".yaml"], yaml);
        return Template.Spawn(name);
    }
}
