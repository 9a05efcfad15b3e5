/*
 * Checks how separate parts of a game get connected: dependency injection, signals, work hooked
 * into the frame loop, hand-over between threads, and pools of template copies. Small private
 * types stand at the ends of the wiring and record what reaches them. Each test that needs a game
 * opens its own and steps it by hand, so the frame in which a call arrives is exact. Where a
 * failure is provoked, the test checks the logged error and then clears the list.
 */
namespace Grumbleton.Tests;

public sealed class WiringTests
{
    /// <summary>
    /// Implements the injection namespace's IDisposable, not the one in System; the container calls
    /// it when the installer is destroyed.
    /// </summary>
    private sealed class Service : Foundation.Injection.IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    /// <summary>
    /// Service and runner are found by type, the gate by the Id of a Binding. TimesTold shows a
    /// second injection, which the fields alone would hide.
    /// </summary>
    private sealed class Client : Component, IInjected
    {
        [Inject]
        internal Service service = null!;

        [Inject("Gate")]
        internal Node gate = null!;

        [Inject]
        internal RoutineRunner runner = null!;

        public int TimesTold { get; private set; }

        public void OnInjected() => TimesTold++;
    }

    private sealed class YardInstaller : Installer
    {
        protected override void Setup()
        {
            FromNew<Service>();
            FromNewComponent<RoutineRunner>();
        }
    }

    private sealed class Bell : ASignal<int>;

    private sealed class Stepper : Component
    {
        internal List<string> diary = [];

        protected override void OnFrame() => diary.Add("frame hooks");
    }

    [Fact]
    public void An_installer_wires_its_scene_once_and_withdraws_with_it()
    {
        using var game = TestGame.Launch();
        var gate = Node.Create("Gate");
        // Injection has to reach components on inactive nodes too.
        gate.SetActive(false);
        var client = gate.Add<Client>();
        gate.Add(new Binding { Id = "Gate", Components = [gate, client] });

        // Adding the installer wires the scene immediately, as no frame is stepped before the
        // checks.
        var installer = Node.Create("Yard").Add<YardInstaller>();

        Assert.Equal((1, gate, "RoutineRunner"), (client.TimesTold, client.gate, client.runner.Node.Name));
        installer.Node.DestroyNow();
        Assert.True(client.service.IsDisposed);
        // The binding went with the installer, so injecting again fails for want of a Service. The
        // failure is both thrown and logged.
        var failure = Assert.Throws<NullReferenceException>(client.Inject);
        Assert.Equal("[Injection] Service not found in DiContainer", failure.Message);
        Assert.Equal("[Injection] Injection error in Client", Assert.Single(game.Errors));
        game.Errors.Clear();
    }

    [Fact]
    public void A_listener_has_one_handler_and_may_leave_during_a_dispatch()
    {
        var hub = new SignalHub();
        List<int> heard = [];
        // The first handler removes the second while 1 is being dispatched. The second still hears
        // 1, because a dispatch finishes with the listeners it began with, but it does not hear 2.
        // The refused duplicate leaves the existing handler in place.
        hub.Get<Bell>().AddListener(this, _ => hub.RemoveAllListeners(heard));
        hub.Get<Bell>().AddListener(heard, heard.Add);
        Assert.Throws<SignalAlreadyAttachedException>(() => hub.Get<Bell>().AddListener(heard, heard.Add));

        hub.Get<Bell>().Dispatch(1);
        hub.Get<Bell>().Dispatch(2);

        Assert.Equal([1], heard);
    }

    [Fact]
    public void Next_frame_work_runs_once_even_when_it_fails_or_adds_more()
    {
        using var game = TestGame.Empty();
        Lifecycle.ModifyFrameLoop();
        // A repeated call must not hook the loop twice, or "second 60" would be written twice.
        Lifecycle.ModifyFrameLoop();
        List<string> calls = [];
        Lifecycle.OnNextFrame += () => throw new InvalidOperationException();
        // The outer handler runs in frame 1, and what it adds waits for frame 2 instead of joining
        // the run in progress. The handler that throws ahead of it does not stop it, and is gone
        // afterwards: 70 frames log one error.
        Lifecycle.OnNextFrame += () => Lifecycle.OnNextFrame += () => calls.Add($"added {Clock.Frame}");
        Lifecycle.OnSecondPassed += () => calls.Add($"second {Clock.Frame}");

        game.Step(70);

        Assert.Equal(["added 2", "second 60"], calls);
        Assert.Single(game.Errors);
        game.Errors.Clear();
    }

    [Fact]
    public async Task Plain_code_has_its_place_in_the_frame_and_other_threads_reach_the_main_one()
    {
        using var game = TestGame.Empty();
        FrameLoopSystem tree = new(
            null,
            SubSystems: [new(typeof(FrameLoop.Update), SubSystems: [new(typeof(FrameLoop.FrameHooks))])]
        );
        // InsertAfter searches nested systems as well. It returns false when the anchor is absent,
        // and also when the type is already in the tree, so inserting again changes nothing.
        Assert.False(tree.InsertAfter(typeof(FrameLoop.PreUpdate), new(typeof(Stepper))));
        Assert.True(tree.InsertAfter(typeof(FrameLoop.FrameHooks), new(typeof(Stepper))));
        Assert.False(tree.InsertAfter(typeof(FrameLoop.FrameHooks), new(typeof(Stepper))));
        Assert.Equal(
            [typeof(FrameLoop.FrameHooks), typeof(Stepper)],
            tree.SubSystems![0].SubSystems!.Select(s => s.Type)
        );

        Lifecycle.ModifyFrameLoop();
        EngineThreading.Touch();
        var diary = Node.Create("Stepper").Add<Stepper>().diary;
        Lifecycle.OnUpdate += () => diary.Add("update");
        Lifecycle.OnNextFrame += () => diary.Add("next frame");
        Action handlers = () => diary.Add("first");
        handlers += () => throw new InvalidOperationException();
        handlers += () => diary.Add("third");
        // A plain invoke would stop at the handler that throws; SafeInvoke logs the error and goes
        // on to the third.
        handlers.SafeInvoke();
        game.Step();
        Assert.Equal(["first", "third", "next frame", "frame hooks", "update"], diary);
        Assert.Single(game.Errors);
        game.Errors.Clear();

        // On the main thread the work runs at once, and its exception lands in the returned task,
        // one wrapper deeper than the task's own AggregateException.
        var inline = EngineThreading.ExecuteOnMainThread(() => throw new InvalidOperationException());
        Assert.IsType<InvalidOperationException>(inline.Exception!.InnerException!.InnerException);
        Task<int>? handOff = null;
        var worker = new Thread(() =>
            handOff = EngineThreading.ExecuteOnMainThread(() => Environment.CurrentManagedThreadId)
        );
        worker.Start();
        // Join guarantees that handOff is assigned. The worker does not wait for the result, so it
        // can end while the work still stands in the queue for the next frame.
        worker.Join();
        Assert.False(handOff!.IsCompleted);
        game.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, await handOff);
    }

    [Fact]
    public void A_pool_reuses_its_parked_copies_and_reports_a_missing_template_once()
    {
        using var game = TestGame.Empty();
        var pools = Node.Create("Pools").Add<TemplateManager>();
        const string name = "Funnel/Button";
        pools.PreparePool(name, 2);
        // The pool exists already, so the 9 is ignored and two copies stay parked.
        pools.PreparePool(name, 9);

        var copy = pools.GetPooledInstance(name)!;
        Assert.Equal((false, 2), (copy.IsActive, copy.Parent!.Children.Count));
        copy.SetParent(null);
        pools.ReturnToPool(name, copy);
        Assert.Same(copy, pools.GetPooledInstance(name));

        // The first null makes ?? ask again, and still only one error is logged.
        Assert.Null(pools.GetPooledInstance("Nothing") ?? pools.GetPooledInstance("Nothing"));
        Assert.Equal("Missing prefab:Nothing", Assert.Single(game.Errors));
        game.Errors.Clear();
    }
}
