/*
 * Exercises the engine toolkit through short scenarios: state automata, movement, singletons,
 * delayed calls and pooled collections. xUnit builds a new instance of the class for each test, so
 * each one gets its own empty game in _game, and Dispose closes it afterwards. Tests that depend
 * on time set up their nodes first and then step that game by frames or seconds, since nothing
 * moves between steps.
 */
using Grumbleton.Foundation.Automata;
using Grumbleton.Foundation.Movement;
using Polyline = Grumbleton.Foundation.Movement.Path;

namespace Grumbleton.Tests;

public sealed class ToolkitTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();

    /// <summary>
    /// The states write to one shared diary, so its order shows exits, entries and ticks across all
    /// of them.
    /// </summary>
    private sealed record Place(string Name, List<string> Diary) : IState
    {
        public void OnEntry() => Diary.Add($"+{Name}");

        public void OnExit() => Diary.Add($"-{Name}");

        public void OnTick() => Diary.Add(Name);
    }

    private sealed class Hermit : ASingleton<Hermit>;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Two ticks go forward and three go back. With a memory of 9 the walk returns through b to a
    /// and then stays there; with a memory of 1 it forgets a when it leaves b, so it stays in b.
    /// The starting state is not entered, hence no "+a".
    /// </summary>
    [Theory]
    [InlineData(9, "-a +b b -b +c c -c +b b -b +a a a")]
    [InlineData(1, "-a +b b -b +c c -c +b b b b")]
    public void An_automaton_walks_back_as_far_as_it_remembers(int memory, string expected)
    {
        List<string> diary = [];
        Place a = new("a", diary),
            b = new("b", diary),
            c = new("c", diary);
        bool back = false;
        var builder = new AutomatonBuilder();
        builder.FromAny().ToPrevious(() => back);
        builder.From(a).To(c, () => false).To(b, () => !back);
        builder.From(b).To(c, () => !back);
        var automaton = builder.Build(a, memory);
        // The flag changes after the tick, so back turns true only once two ticks have run.
        for (int tick = 0; tick < 5; back = ++tick >= 2)
            automaton.Tick();
        Assert.Equal(expected, string.Join(' ', diary));
    }

    [Fact]
    public void A_task_that_awaits_a_scene_load_goes_on_in_the_new_scene()
    {
        static async Task<string> Visit()
        {
            await Scenes.LoadAsync("Funnel");
            return Scenes.Active.Name;
        }

        using var onMainThread = MainThread.Enter();
        var visit = Visit();
        // The frames have to be stepped from here for the load to finish. Reading Result before
        // the task completes would block the very thread that steps them.
        _game.StepUntil(() => visit.IsCompleted);
        Assert.True(visit is { Result: "Funnel" });
    }

    [Fact]
    public void A_path_is_read_by_length_even_where_a_segment_has_none()
    {
        // The segments measure 0, 1 and 3, so half of the length 4 is 2: one unit along x and then
        // one up, at (1, 1, 0). A fraction of 2 stops at the last point.
        var path = new Polyline([default, default, new(1, 0, 0), new(1, 3, 0)]);
        // A single point is refused with a warning and the earlier path stays in force.
        path.Set([new(9, 9, 9)]);
        Assert.Equal([default, new(1, 1, 0), new Vector3(1, 3, 0)], new[] { 0f, 0.5f, 2f }.Select(path.Get));
        Assert.Equal((4, 4f), (path.Count, path.Length));
        Assert.Contains("Not enough points in path, cannot create path.", _game.Warnings);
    }

    [Fact]
    public void A_motor_ramps_up_and_stops_at_once_and_a_follower_never_comes_back_down()
    {
        var motor = Node.Create("Car").Add(new Motor { Speed = 4f, SecondsToSpeed = 2f });
        var follower = Node.Create("Eye")
            .Add(
                new Follow
                {
                    target = motor.Node,
                    followY = true,
                    yConstrain = Follow.AxisConstrain.GreaterThan,
                }
            );
        var wheel = Node.Create("Wheel").Add(new AutoRotator { rotationSpeed = 30f, axis = QvMath.Axis.z });
        // Only the direction of the vector counts, not its length of 7. Ramping from 0 to 4 over
        // two seconds averages 2, which covers 4 units; the second after Stop adds nothing, while
        // the wheel turns 3 × 30 = 90 degrees.
        motor.Move(Vector3.UnitY * 7f);
        _game.StepSeconds(2f);
        motor.Stop();
        _game.StepSeconds(1f);
        Assert.Equal(4f, motor.Position.Y, 0.05f);
        Assert.Equal(90f, wheel.Node.Angles.Z, 0.1f);

        motor.Position = Vector3.Zero;
        // The follower needs a frame in which it could drop to 0; its constraint keeps it at 4.
        _game.Step();
        Assert.Equal(4f, follower.Node.Position.Y, 0.05f);
    }

    [Fact]
    public void A_singleton_outlasts_a_scene_and_is_not_made_again_once_destroyed()
    {
        var first = Hermit.Instance!;
        Scenes.Load("Funnel");
        _game.Step(2);
        Assert.True(first != null && first == Hermit.Instance);

        first.Node.Destroy();
        _game.Step();
        Assert.Null(Hermit.Instance);
    }

    [Fact]
    public void A_draft_gives_every_element_once_before_any_comes_again()
    {
        var draft = new ArrayRandomizer<int>([0, 1, 2, 3, 4]);
        // ToList fixes the draws. Left lazy, the query would draw afresh each time it was read.
        var rounds = Enumerable.Range(0, 20).Select(_ => draft.GetRandomElement()).Chunk(5).ToList();
        Assert.All(rounds, round => Assert.Equal([0, 1, 2, 3, 4], round.Order()));
        Assert.Contains(rounds, round => !round.SequenceEqual(rounds[0]));
    }

    /// <summary>
    /// An empty mask gives 0, while a mask of the default layer alone gives -1, so callers can tell
    /// them apart.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, -1)]
    [InlineData(new[] { 0, 12, 10 }, 10)]
    public void A_mask_names_its_lowest_layer_above_the_default_one(int[] layers, int expected) =>
        Assert.Equal(expected, LayerSet.Of(layers).ToLayerValue());

    [Fact]
    public void A_body_swung_round_a_pivot_turns_with_the_swing_but_never_about_the_vertical()
    {
        var body = Node.Create("Door");
        body.Position = new(3f, 0f, 0f);
        // The offset from the pivot, (2, 0, 0), turns into (0, 2, 0), which puts the body at (1,
        // 2, 0).
        body.RotateAround(new(1f, 0f, 0f), Quaternion.Euler(0f, 0f, 90f));
        Assert.Equal((new Vector3(1f, 2f, 0f), 90f), (Vector3.Round(body.Position), MathF.Round(body.Angles.Z)));

        body.Angles = new(0f, 40f, 0f);
        // Even a swing that turns nothing clears the 40 degrees about y.
        body.RotateAround(body.Position, Quaternion.Identity);
        Assert.Equal(0f, MathF.Round(body.Angles.Y));
    }

    [Fact]
    public void Later_calls_come_after_their_frames_or_seconds_and_never_after_their_owner()
    {
        var owner = Node.Create("Owner").Add<UpdateClock>();
        List<string> calls = [];
        UpdateClock.OnUpdate += () => calls.Add("update");
        UpdateClock.OnFixedUpdate += () => calls.Add("step");
        UpdateClock.OnLateUpdate += () => calls.Add("late");
        // Zero frames means the call runs inside WaitForFrames itself, before any step. The others
        // wait for the game: the fixed step falls only in the second frame, ahead of its update,
        // and the two-frame call comes after that frame's late update.
        RoutineUtils.WaitForFrames(0, () => calls.Add("at once"), owner);
        RoutineUtils.WaitForFrames(2, () => calls.Add($"frames {Clock.Frame}"), owner);
        RoutineUtils.WaitForTime(0.2f, () => calls.Add("seconds"), owner);
        int start = Clock.Frame;
        _game.Step(2);
        Assert.Equal(["at once", "update", "late", "step", "update", "late", $"frames {start + 2}"], calls);

        calls.Clear();
        RoutineUtils.WaitForTime(0.5f, () => calls.Add("too late"), owner);
        _game.StepSeconds(0.3f);
        // The owner goes 0.3 seconds into a wait of 0.5, so the second that follows would be ample
        // for the call to come.
        owner.Node.Destroy();
        _game.StepSeconds(1f);
        Assert.Contains("seconds", calls);
        Assert.DoesNotContain("too late", calls);
    }

    [Fact]
    public void A_pooled_collection_of_any_kind_comes_back_empty_and_only_once()
    {
        var set = new CollectionPools.HashSet<int> { 1 };
        var stack = new CollectionPools.Stack<int>();
        var queue = new CollectionPools.Queue<int>();
        stack.Push(1);
        queue.Enqueue(1);
        var table = new CollectionPools.Dictionary<int, int> { [1] = 1 };
        // The second return must do nothing. A collection parked twice could be handed to two
        // users at once, which is what the two list draws below check.
        foreach (var twice in new[] { 0, 1 })
        {
            CollectionPools.ReturnHashSet(set);
            CollectionPools.ReturnStack(stack);
            CollectionPools.ReturnQueue(queue);
            CollectionPools.ReturnDictionary(table);
        }

        Assert.Equal((0, 0, 0, 0), (set.Count, stack.Count, queue.Count, table.Count));
        Assert.True(set.Pooled && stack.Pooled && queue.Pooled && table.Pooled);
        var list = ListPool.Get([1, 2]);
        list.Dispose();
        list.Dispose();
        var first = ListPool.Get<int>();
        var second = ListPool.Get<int>();
        Assert.Same(list, first);
        Assert.NotSame(first, second);
        Assert.Empty(first);
    }
}
