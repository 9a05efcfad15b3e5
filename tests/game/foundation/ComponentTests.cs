/*
 * Tests single components, each described by a short piece of YAML inside its test. Spawn writes
 * the piece into a temporary folder that the game was given as extra content, and then spawns it
 * by name like any other template. The tests step the game or call the component directly, and
 * compare the events, positions or drawn output.
 */
namespace Grumbleton.Tests;

public sealed class ComponentTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly TestGame _game;

    public ComponentTests() => _game = new(new() { ExtraContent = _content.Path });

    public void Dispose()
    {
        // The game goes first, since it was set up to read from the folder that is deleted next.
        _game.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// With a top margin of 0.2 the finger counts only below 0.8. A start at 0.85 is ignored, and a
    /// drag that leaves through 0.8 reports a second up. The last row covers 0.45 of the height in
    /// 0.2 seconds, within the swipe limits of 0.1 and 0.3, and ends with a single up.
    /// </summary>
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
        // Moves come in varying numbers and are noted once; down and up are noted up to twice, so
        // that a repeated one still shows.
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

    [Theory]
    [InlineData("Shaker: { preset: { stress: 0.6 } }")]
    [InlineData("ShakeableTransform: ")]
    public void A_shake_stays_within_its_reach_and_dies_away(string shaker)
    {
        var node = Spawn(shaker);
        for (int shake = 0; shake < 2; shake++)
        {
            // A row's node carries one of the two components, and the null check skips the call to
            // the other.
            node.Get<Shaker>()?.Shake();
            node.Get<ShakeableTransform>()?.InduceStress(0.6f);
        }

        float furthest = 0f;
        // 62 frames are just over a second, by which time both shakes must have died away.
        for (int frame = 0; frame < 62; frame++)
        {
            _game.Step();
            furthest = MathF.Max(furthest, MathF.Abs(node.LocalPosition.X));
        }

        Assert.InRange(furthest, 0.2f, 1f);
        // The comparison is exact: a node that stops merely near its rest pose would drift with
        // every shake.
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (node.LocalPosition, node.LocalRotation));
    }

    [Theory]
    [InlineData("UIRotate: { rotation: Ninety }", 0, -50)]
    [InlineData("UIFlip: { flipX: true }", -100, 0)]
    public void A_warped_picture_stays_in_its_rectangle(string warp, float x, float y)
    {
        Spawn($"{{ Canvas: {{ referenceSize: [540, 960] }}, children: [{{ size: [200, 100], Image: , {warp} }}] }}");

        // The point (100, 0) is the middle of the right edge of a 200 by 100 picture. A flip takes
        // it to -100; a quarter turn puts it 50 from the centre, not 100, because the picture is
        // fitted to its old rectangle.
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

        // One poll follows each position: enter, remain, leave, enter again. That gives two
        // entries, and three stays because a poll that reports an entry reports a stay as well.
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
        // 9 / 19.5 is about 0.46, a narrow and tall screen, where the panel's top comes down from
        // 320 to 291.
        zone.UpdatePanel(9f / 19.5f);
        Assert.Equal(291f, Top());
    }

    [Fact]
    public void The_overlays_show_the_frame_rate_and_what_was_printed()
    {
        Spawn("{ FpsDisplay: , DebugLabel: }");
        DebugLabel.Instance!.Print("Hello");

        // Frames are run directly with their own length, so the display must settle on 1000 / 30 =
        // 33.3 ms.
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
        // No frame passes between the two calls, so the second Play itself stops the first clip,
        // which must already report that it is not playing when its handler runs.
        foreach (string name in new[] { "first", "second" })
        {
            var playing = animation.Play();
            playing.OnClipStopped += () => events.Add($"{name} stopped, playing: {playing.IsPlaying}");
            playing.OnClipEnded += () => events.Add($"{name} ended");
        }

        // 62 frames outlast the one-second clip; the scale then stays at its last key, 3.
        _game.Step(62);

        Assert.Equal(["first stopped, playing: False", "second ended"], events);
        Assert.Equal((3f, false), (animation.Node.LocalScale.X, animation.IsPlayingClip));
    }

    /// <summary>
    /// The parent is turned by 10, and the last column is what the spinner adds in one second: 2 *
    /// 15 = 30 for the first. At time scale 0 only the unscaled one moves, and -10 means a world
    /// angle of 0 in spite of the parent.
    /// </summary>
    [Theory]
    [InlineData("Rotate: { speed: 2, eulerAngles: [0, 0, 15] }", 1f, 30f)]
    [InlineData("RotateObject: { speed: 40 }", 1f, 40f)]
    [InlineData("RotateOverTime: { speed: 50 }", 0f, 0f)]
    [InlineData("RotateOverTime: { speed: 50, useUnscaledTime: true }", 0f, 50f)]
    [InlineData("RotateAtAwake: ", 1f, -10f)]
    public void A_spinner_turns_its_node_by_its_own_clock(string spinner, float timeScale, float degrees)
    {
        Clock.Scale = timeScale;
        var node = Spawn($"{{ turn: 10, children: [{{ {spinner} }}] }}").Children[0];
        _game.StepSeconds(1f);
        Assert.Equal(10f + degrees, node.Angles.Z, 0.1f);
    }

    [Fact]
    public void A_swing_reaches_both_ends_and_a_flipbook_goes_round()
    {
        var node = Spawn(
            "{ size: 8, Image: , MoveSinus: { target: ., maxPosition: [0, 4, 0] }, TextureChanger: { ramp: ., textures: [City/Wall1, City/Wall2] } }"
        );
        List<float> heights = [];
        // The leading null gives the first comparison something to look at, and so appears in the
        // expected list too.
        List<Sprite?> pages = [null];
        for (int frame = 0; frame < 40; frame++)
        {
            _game.Step();
            heights.Add(node.LocalPosition.Y);
            // A page is added only when it differs from the last, so the list holds the order of
            // pages and not the number of frames each was shown.
            if (node.Require<Image>().sprite is var page && page != pages[^1])
                pages.Add(page);
        }

        var book = node.Require<TextureChanger>().textures;
        Assert.Equal([null, .. book, .. book], pages[..5]);
        // Frames need not land exactly on the ends of the swing, hence the rounding to a tenth.
        Assert.Equal((0f, 4f), (MathF.Round(heights.Min(), 1), MathF.Round(heights.Max(), 1)));
    }

    [Fact]
    public void A_longer_text_widens_every_panel_around_it_in_the_same_frame()
    {
        var outer = (UiNode)
            Spawn(
                "{ Canvas: , children: [{ RowLayout: { fitContent: true }, children: [{ RowLayout: { fitContent: true }, children: [{ Label: , ReverseContentSizeFitter: }] }] }] }"
            ).Children[0];
        _game.Step();
        var label = outer.GetInChildren<Label>()!;
        label.text = "A rather long caption";
        // A single step has to carry the new width from the label through both rows; one that
        // lagged a frame behind would leave the outer panel too narrow.
        _game.Step();
        // The floor of 100 keeps the test from passing when the label measures as empty.
        Assert.InRange(outer.Rect.Width, MathF.Max(100f, label.PreferredSize.X), label.PreferredSize.X + 1f);
    }

    [Fact]
    public void A_contact_poller_reports_where_two_solid_shapes_meet()
    {
        var wall = Spawn("{ layer: Guy, Body: , CircleShape: { radius: 1 } }").Require<Shape>();
        Spawn("{ layer: BadGuy, at: [1.9, 0], Body: , CircleShape: { radius: 1 } }");
        var poller = new ContactPoint2DOverlap(wall, LayerSet.All);
        List<Vector2> points = [];
        poller.OnColliderEnter2D += contact => points.Add(contact.Point);
        // Poll stands in the loop's last clause and so runs after each step. Four polls must
        // report the lasting contact once, halfway between the centres at 0 and 1.9.
        for (int frame = 0; frame < 4; frame++, poller.Poll())
            _game.Step();
        Assert.Equal(0.95f, Assert.Single(points).X, 0.1f);
    }

    [Fact]
    public void A_gizmo_is_drawn_for_one_frame()
    {
        Lifecycle.ModifyFrameLoop();
        var camera = Spawn("{ at: [0, 0, -9], Camera: }").Require<Camera>();
        var list = new DrawList();
        GizmosMeshDrawer.DrawCircle(default, Quaternion.Identity, 1f, wire: true);
        GizmosMeshDrawer.DrawCube(default, Quaternion.Identity, Vector3.One, wire: false);
        GizmosMeshDrawer.DrawSquare(default, Quaternion.Identity, Vector3.One, wire: false);
        list.Collect(camera);
        // Batches come in the order drawn, and only the wire circle is expected to be translucent.
        Assert.Equal([true, false, false], list.Batches.Select(batch => batch.Translucent));

        // Gizmos last for one frame, so a caller has to draw them again in each frame it wants
        // them.
        _game.Step();
        list.Collect(camera);
        Assert.Empty(list.Batches);
    }

    [Fact]
    public void A_wide_picture_takes_in_what_stands_beside_the_game_area_and_spreads_a_shade_over_it()
    {
        var camera = Spawn(
                "{ at: [0, 0, -9], Camera: , children: [{ at: [0, 0, 1], scale: 0.01, size: [90, 160], WorldCanvas: { fillsView: true }, Image: }] }"
            )
            .Require<Camera>();
        Spawn("{ at: [5, 0, 0], MeshView: { model: Models/Props/Rock } }");
        var list = new DrawList();
        // The reach widens the view to three times the game area across and leaves its height
        // alone, which brings in the rock at X = 5.
        var reach = new Vector2(3f, 1f);
        _game.Step();

        list.Collect(camera);
        Assert.Empty(list.Batches);
        float portraitWidth = Assert.Single(list.Signs).Place.M11;

        list.Collect(camera, reach);
        Assert.NotEmpty(list.Batches);
        // M11 is the horizontal scale of the shade, so it must grow by the same factor of 3 to
        // cover the wider picture.
        Assert.Equal(portraitWidth * reach.X, Assert.Single(list.Signs).Place.M11, 0.001f);
    }

    /// <summary>
    /// The name counts the files already written (Piece0, then Piece1), so several pieces in one
    /// test do not overwrite each other.
    /// </summary>
    private Node Spawn(string yaml)
    {
        string name = $"Piece{Directory.GetFiles(_content.Path).Length}";
        File.WriteAllText(_content[name + ".yaml"], yaml);
        return Template.Spawn(name);
    }
}
