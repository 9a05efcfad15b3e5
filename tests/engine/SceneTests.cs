/*
 * Checks nodes, components, routines and touches in a bare game that is stepped by hand. The
 * private components record or count the hooks called on them, so one list shows both which hooks
 * ran and in what order. Frames pass only through Step or StepSeconds, so a change made between
 * two calls falls at a known frame. The pose tests take no step at all: a position must be right
 * as soon as it is read.
 */
namespace Grumbleton.Tests;

public sealed class SceneTests
{
    private sealed class Diary : Component
    {
        public readonly List<string> lines = [];
        /// <summary>
        /// Runs inside OnFrame after the line is added, so a test can make the hook throw and
        /// "frame" is still recorded.
        /// </summary>
        public Action? onFrame;

        protected override void OnWake() => lines.Add("wake");

        protected override void OnEnabled() => lines.Add("enabled");

        protected override void OnStart() => lines.Add("start");

        protected override void OnFrame()
        {
            lines.Add("frame");
            onFrame?.Invoke();
        }

        protected override void OnDisabled() => lines.Add("disabled");

        protected override void OnDestroyed() => lines.Add("destroyed");
    }

    [Fact]
    public void A_component_wakes_when_first_active_and_reads_as_absent_once_destroyed()
    {
        using var game = TestGame.Empty();
        var parked = Node.Create("Parked");
        parked.SetActive(false);
        var diary = Node.Create("Guy", parked).Add<Diary>();
        // A child of the node about to be destroyed. It is moved out after Destroy but before the
        // next step, and must survive.
        var rescued = Node.Create("Rescued", diary.Node);
        Assert.Empty(diary.lines);

        diary.Node.SetParent(null);
        Assert.Equal(["wake", "enabled"], diary.lines);
        diary.Node.Destroy();
        diary.Node.Destroy();
        rescued.SetParent(null);
        // Destroy takes effect only during the first step, after start and frame have run once.
        // The second step must add nothing, and the second Destroy no second pair of closing
        // lines.
        game.Step(2);

        Assert.Equal(["wake", "enabled", "start", "frame", "disabled", "destroyed"], diary.lines);
        // The diary object still exists, as its lines were just read. Comparing it with null goes
        // by whether the component is destroyed.
        Assert.True(diary == null && rescued != null);
    }

    private sealed class LateOnly : Component
    {
        public readonly List<string> lines = [];

        /// <summary>
        /// Both hooks are named as unused and yet overridden below, so a call made in spite of this
        /// would show up in the list.
        /// </summary>
        protected override RepeatingHooks Unused => RepeatingHooks.PhysicsStep | RepeatingHooks.Frame;

        protected override void OnPhysicsStep() => lines.Add("step");

        protected override void OnFrame() => lines.Add("frame");

        protected override void AfterFrame() => lines.Add("after");
    }

    [Fact]
    public void A_component_is_called_only_in_the_hooks_it_uses_also_after_it_is_enabled_again()
    {
        using var game = TestGame.Empty();
        var late = Node.Create("Late").Add<LateOnly>();
        game.Step(2);
        late.Node.SetActive(false);
        late.Node.SetActive(true);
        game.Step();

        // Two steps before the node is switched off and on and one after it give three calls, with
        // no "step" or "frame" among them.
        Assert.Equal(["after", "after", "after"], late.lines);
    }

    private sealed class Napper : Component
    {
        public int frames;

        public void Wake() => Resume(RepeatingHooks.Frame);

        protected override void OnFrame()
        {
            // Rests on each second call: frames 1 and 2 are counted, then nothing until Wake, then
            // 3 and 4.
            if (++frames % 2 == 0)
                Rest(RepeatingHooks.Frame);
        }
    }

    [Fact]
    public void A_resting_hook_is_not_called_until_it_is_resumed_even_across_disabling()
    {
        using var game = TestGame.Empty();
        var napper = Node.Create("Napper").Add<Napper>();
        game.Step(4);
        Assert.Equal(2, napper.frames);

        // Waking twice must count as once, so four more steps add two frames and not four.
        napper.Wake();
        napper.Wake();
        game.Step(4);
        Assert.Equal(4, napper.frames);

        // Enabling again does not end a rest by itself, so the count stays at 4.
        napper.Enabled = false;
        napper.Enabled = true;
        game.Step();
        Assert.Equal(4, napper.frames);
        napper.Enabled = false;
        // A resume given while the component is disabled is remembered: once enabled, it counts 5
        // and 6 and rests again within the three steps.
        napper.Wake();
        napper.Enabled = true;
        game.Step(3);
        Assert.Equal(6, napper.frames);
    }

    [Fact]
    public void A_burst_emitter_rests_when_its_particles_are_gone_and_bursts_again_when_played()
    {
        using var game = TestGame.Empty();
        var emitter = Node.Create("Sparks")
            .Add(
                new Emitter
                {
                    model = new Model(),
                    burst = 5,
                    lifetime = 0.1f,
                    playOnEnable = false,
                }
            );
        game.Step();
        Assert.Equal(0, emitter.Count);
        emitter.Play();
        game.Step();
        Assert.Equal(5, emitter.Count);
        // Half a second is well past the lifetime of 0.1, so the whole burst has died before Play
        // is called again.
        game.StepSeconds(0.5f);
        Assert.Equal(0, emitter.Count);
        emitter.Play();
        game.Step();
        Assert.Equal(5, emitter.Count);
    }

    [Fact]
    public void A_failing_hook_is_logged_with_its_path_and_the_frame_goes_on()
    {
        using var game = TestGame.Empty();
        // The arguments are evaluated first, so "World" exists before "Bad" is put under it, and
        // the logged path has both names.
        Node.Create("Bad", Node.Create("World")).Add<Diary>().onFrame = () => throw new InvalidOperationException();
        var next = Node.Create("Next").Add<Diary>();
        game.Step();

        Assert.StartsWith("World/Bad:", Assert.Single(game.Errors));
        Assert.Contains("frame", next.lines);
        game.Errors.Clear();
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_but_not_delayed_calls()
    {
        using var game = TestGame.Empty();
        var diary = Node.Create("Timer").Add<Diary>();
        List<string> seen = [];
        IEnumerator<Wait> Count_CR()
        {
            seen.Add("begun");
            // Half a second ends at frame 30, so the second wait would end at frame 60. The node
            // is switched off after frame 40, and the routine does not pick up again when it is
            // switched on.
            yield return Wait.Seconds(0.5f);
            seen.Add($"frame {Clock.Frame}");
            yield return Wait.Seconds(0.5f);
            seen.Add("too late");
        }

        diary.StartRoutine(Count_CR());
        // Due after one second, about frame 60, which falls in the inactive stretch between frames
        // 40 and 80.
        diary.CallLater(() => seen.Add("called"), 1f);
        game.Step(40);
        diary.Node.SetActive(false);
        game.Step(40);
        diary.Node.SetActive(true);
        game.Step(60);

        Assert.Equal(["begun", "frame 30", "called"], seen);
    }

    [Fact]
    public void A_node_that_was_read_follows_every_later_move_of_a_parent_or_a_new_parent()
    {
        using var game = TestGame.Empty();
        var (top, middle, other) = (Node.Create("Top"), Node.Create("Middle"), Node.Create("Other"));
        middle.SetParent(top);
        var leaf = Node.Create("Leaf", middle);
        leaf.LocalPosition = Vector3.UnitX;
        // The version is taken before the first read of the position, and must differ once any
        // node above has moved.
        int version = leaf.PoseVersion;
        Assert.Equal(Vector3.UnitX, leaf.Position);

        top.LocalPosition = new(0, 5, 0);
        Assert.NotEqual(version, leaf.PoseVersion);
        Assert.Equal(new Vector3(1, 5, 0), leaf.Position);

        // Unread in between, the middle one must still pass the second move on.
        top.LocalScale = new(2);
        // The leaf's own offset of 1 is doubled by the scale, while the top's height of 5 is not:
        // (1 * 2, 5, 0).
        Assert.Equal(new Vector3(2, 5, 0), leaf.Position);

        other.LocalPosition = new(0, 0, 7);
        // Without the world pose, the middle node keeps its local one, which is still at the
        // origin, so the leaf lands at the new parent's place plus its own offset.
        middle.SetParent(other, keepWorldPose: false);
        Assert.Equal(new Vector3(1, 0, 7), leaf.Position);
        version = leaf.PoseVersion;
        // The old top is no longer above the leaf, so moving it must leave the version alone.
        top.LocalPosition = Vector3.Zero;
        Assert.Equal(version, leaf.PoseVersion);
    }

    [Fact]
    public void A_world_position_lands_there_after_each_move_above_and_none_under_a_flattened_parent()
    {
        using var game = TestGame.Empty();
        var top = Node.Create("Top");
        var parent = Node.Create("Parent", top);
        var child = Node.Create("Child", parent);
        parent.LocalPosition = Vector3.UnitX;
        child.Position = new(3, 0, 0);
        Assert.Equal(new Vector3(2, 0, 0), child.LocalPosition);

        top.LocalScale = new(2);
        // The parent now stands at x = 2, so the local position is ((4 - 2) / 2, 2 / 2, 0) = (1,
        // 1, 0).
        child.Position = new(4, 2, 0);
        Assert.Equal(new Vector3(1, 1, 0), child.LocalPosition);

        // A scale of zero cannot be divided out, so the local position becomes zero. The next
        // lines check that nothing of this lingers once the scale is back.
        top.LocalScale = Vector3.Zero;
        child.Position = new(4, 2, 0);
        Assert.Equal(Vector3.Zero, child.LocalPosition);

        top.LocalScale = Vector3.One;
        child.Position = new(3, 0, 0);
        Assert.Equal(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_in_a_left_handed_world()
    {
        using var game = TestGame.Empty();
        var turned = Node.Create("Turned");
        (turned.LocalAngles, turned.LocalScale) = (new(0, 90, 0), new(2));
        var child = Node.Create("Child", turned);
        child.LocalPosition = Vector3.UnitZ;
        // A turn of 90 degrees about Y takes +Z to +X and the scale doubles it, so (0, 0, 1) under
        // the parent is (2, 0, 0) in the world.
        child.SetParent(null);

        Assert.True(Vector3.Distance(new(2, 0, 0), child.LocalPosition) < 1e-4f);
        Assert.Equal(90f, child.LocalAngles.Y, 0.01f);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_begins_and_then_ends()
    {
        using var game = TestGame.Empty();
        Touches.Feed(Vector2.One, down: true);
        Touches.Feed(Vector2.One, down: false);
        // Press and release are both fed before the first step, yet each gets a frame of its own.
        // The null stands for the third frame, when no touch is left.
        foreach (var phase in new TouchPhase?[] { TouchPhase.Began, TouchPhase.Ended, null })
        {
            game.Step();
            Assert.Equal(phase, Touches.First?.Phase);
        }
    }
}
