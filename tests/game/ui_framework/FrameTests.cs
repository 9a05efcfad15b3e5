/*
 * Tests the UI frame with small screens made in code: which popup is on top, who may close it,
 * when input is blocked and in what order queued screens open. Screen wraps a screen in a
 * template, and Popups builds and initializes a frame with those templates in a single popup
 * layer. Tests then open and close screens by type and read states, child order and logged errors.
 * The last test covers ViewScript, which works without a frame.
 */
namespace Grumbleton.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();

    /// <summary>
    /// The frame finds screens by type, so these empty classes serve as distinct screens.
    /// </summary>
    private sealed class First : UIScreen;

    private sealed class Second : UIScreen;

    private sealed class Third : UIScreen<Offer>
    {
        /// <summary>
        /// Makes the properties handed to the screen readable from the tests.
        /// </summary>
        public Offer Offer => Properties;
    }

    private sealed record Offer : IScreenProperties;

    /// <summary>
    /// A valid kind of properties that no screen here accepts, so the mismatch shows up at run time
    /// and not in the compiler.
    /// </summary>
    private sealed record Stranger : IScreenProperties;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_blocker_stays_right_below_the_top_popup_whichever_one_closes()
    {
        var frame = Popups(Screen(new First()), Screen(new Second()), Screen(new Third()));
        var layer = frame.GetAllLayers()[0].Node;
        // Lists the active children in sibling order, where a later one lies on top.
        string Stack() => string.Join(' ', layer.Children.Where(child => child.ActiveSelf).Select(child => child.Name));
        frame.Open<First>();
        frame.Open<Second>();
        frame.Open<Third>();

        // Closing the lowest popup must not disturb the blocker, which stays between the other
        // two.
        frame.Close<First>();
        Assert.Equal("Second BackgroundBlocker Third", Stack());
        // With the top one gone, the blocker has to move down below the popup that is now on top.
        frame.Close<Third>();
        Assert.Equal("BackgroundBlocker Second", Stack());
        // When the last popup closes the blocker must go as well, or it would go on catching
        // presses.
        frame.Close<Second>();
        Assert.Equal("", Stack());
    }

    [Fact]
    public void Escape_and_a_press_beside_it_close_only_a_top_popup_that_allows_it()
    {
        var yielding = Screen(new First());
        yielding.CloseWithEscape = yielding.CloseWithBgClick = yielding.DestroyOnClose = true;
        // Second keeps the default flags and allows neither way of closing.
        var frame = Popups(yielding, Screen(new Second()));
        var first = frame.Open<First>();
        frame.Open<Second>();

        // First would yield to both inputs but is not on top, so neither may reach past Second to
        // close it.
        Keys.Feed(Key.Escape);
        _game.Click(new(5, 5));
        Assert.True(frame.IsOpen<First>() && frame.IsOpen<Second>());

        frame.Close<Second>();
        _game.Click(new(5, 5));
        // DestroyOnClose has destroyed the screen. The reference itself is still set, so the test
        // uses the equality operator, which counts a destroyed screen as null; Assert.Null would
        // look at the reference.
        Assert.True(first == null);
        // Opening again after the destruction has to build a new screen from the template.
        frame.Open<First>();
        Keys.Feed(Key.Escape);
        _game.Step();
        Assert.False(frame.IsVisible<First>());
    }

    [Fact]
    public void Properties_of_the_wrong_type_leave_the_frame_as_it_was()
    {
        var frame = Popups(Screen(new Third()));

        frame.Open<Third>(new Stranger());

        // A blocker left behind would show up here as a node under the pointer, and a lock left on
        // would make the frame refuse input.
        Assert.Equal((false, true, null), (frame.IsVisible<Third>(), frame.IsInteractable, UiProbe.NodeAt(new(5, 5))));
        Assert.Contains("wrong type", Assert.Single(_game.Errors));
        _game.Errors.Clear();
    }

    [Theory]
    [InlineData("fade")]
    [InlineData("slide")]
    [InlineData("scale")]
    [InlineData("clip")]
    [InlineData("animator")]
    public void A_transition_blocks_input_while_it_runs_and_leaves_the_screen_at_rest(string kind)
    {
        // Half a second lies between the two moments checked below, 0.4 and 0.6 seconds. The
        // transitions without a clip have to fit the same window with their default durations.
        var clip = new AnimationClip { length = 0.5f };
        // Makes the in or out variant of one kind. The animator is the default arm, and its casts
        // rely on 0 being the state for showing and 1 the one for hiding.
        UITransition Way(bool isOut) =>
            kind switch
            {
                "fade" => new SimpleFadeTransition { fadeOut = isOut },
                "slide" => new SlideScreenTransition { isOutAnimation = isOut, doFade = true },
                "scale" => new ScaleScreenTransition { isOutAnimation = isOut, doFade = true },
                "clip" => new LegacyAnimationScreenTransition { clip = clip, playReverse = isOut },
                _ => new TransitionWithAnimator { StateName = (TransitionWithAnimatorStateNames)(isOut ? 1 : 0) },
            };
        var frame = Popups(Screen(new First()));
        var screen = frame.GetScreen<First>()!;
        screen.Node.Add(
            new Animator { states = [new() { name = "Show", clip = clip }, new() { name = "Hide", clip = clip }] }
        );
        (screen.animIn, screen.animOut) = (screen.Node.Add(Way(false)), screen.Node.Add(Way(true)));

        foreach (
            var (act, reached) in new (Action, ScreenState)[]
            {
                (() => frame.Open<First>(), ScreenState.Opened),
                (screen.UI_Close, ScreenState.Closed),
            }
        )
        {
            act();
            // Still under way, so input must be blocked.
            _game.StepSeconds(0.4f);
            Assert.False(frame.IsInteractable);
            _game.StepSeconds(0.2f);
            Assert.Equal((reached, true), (screen.GetState(), frame.IsInteractable));
            // The resting pose must return after closing too, or the next opening would start
            // displaced, shrunk or faded. A screen without a Group counts as fully opaque.
            Assert.Equal(
                (Vector3.Zero, Vector3.One, 1f),
                (screen.Node.LocalPosition, screen.Node.LocalScale, screen.Node.Get<Group>()?.alpha ?? 1f)
            );
        }
    }

    [Fact]
    public void Queued_screens_open_one_at_a_time_by_priority()
    {
        var frame = Popups(Screen(new First()), Screen(new Second()), Screen(new Third()));
        var container = new DiContainer();
        // The frame must be registered before the container creates the queue manager, which works
        // on it.
        container.RegisterInstance(frame);
        var queue = container.CreateFromNew<ScreenQueueManager>();
        (bool, bool, bool) Open() => (frame.IsOpen<First>(), frame.IsOpen<Second>(), frame.IsOpen<Third>());
        var offer = new Offer();
        // Third is queued first, but Second has the lower number and opens before it.
        queue.AddToQueue(new ScreenTask<Third>(5, offer));
        queue.AddToQueue(new ScreenTask<Second>(3));
        _game.Step(2);
        // First has the lowest number of the three but arrives while Second is open, so it waits
        // its turn and does not interrupt.
        queue.AddToQueue(new ScreenTask<First>(1));
        _game.Step(2);

        Assert.Equal((false, true, false), Open());
        // Closing a screen opens the next one at once; no step is needed in between.
        frame.Close<Second>();
        Assert.Equal((true, false, false), Open());
        frame.Close<First>();
        Assert.Equal((false, false, true), Open());
        Assert.Same(offer, frame.GetScreen<Third>()!.Offer);
    }

    [Fact]
    public void A_layer_added_later_takes_screens_and_gives_up_only_a_closed_one()
    {
        var frame = Popups(Screen(new First()));
        // Naming the layer puts the new one before it among the children, so popups still lie
        // above panels.
        var panels = frame.AddLayer("Panels", LayerType.Panel, beforeThisLayerName: "Popups");
        frame.AddScreenInfo(panels, Screen(new Second()));
        Assert.Equal(["Panels", "Popups"], frame.Node.Children.Select(layer => layer.Name));

        frame.Open<Second>();
        // The screen is open, so the removal is refused with an error and the screen stays
        // registered.
        frame.RemoveScreenInfo<Second>();
        Assert.StartsWith("[UIFrame] Screen should be in closed state.", Assert.Single(_game.Errors));
        _game.Errors.Clear();
        frame.Close<Second>();
        frame.RemoveScreenInfo<Second>();
        // Once removed, the type is unknown to the frame and opening it gives null.
        Assert.Null(frame.Open<Second>());

        frame.AddScreenInfo(panels, Screen(new Second()));
        Assert.True(frame.Open<Second>() != null && frame.IsOpen<Second>());
    }

    [Fact]
    public void An_older_screen_starts_hidden_and_dims_its_fade_to_half_in_real_time()
    {
        var screen = UiNode.Create("Legacy");
        var container = UiNode.Create("Container", screen);
        var view = screen.Add(new ViewScript { container = container, fade = container.Add<Image>() });
        // Adding the view is enough to hide its container; nothing has called Show or Hide yet.
        Assert.Equal((false, false), (container.ActiveSelf, view.active));

        view.Show();
        // With the clock stopped, the fade can only advance if it counts real time.
        Clock.Scale = 0f;
        view.StartRoutine(view.ShowFade());
        _game.Step();
        // The first step must start near transparent and not jump to the final value.
        Assert.InRange(view.fade!.color.A, 0f, 0.01f);
        _game.StepSeconds(1.1f);
        Assert.Equal((0.5f, true, true), (view.fade.color.A, container.ActiveSelf, view.active));
    }

    /// <summary>
    /// The template is named after the screen's type, which is what Stack prints. Its size of 400
    /// leaves the corner at (5, 5) free for presses beside the popup.
    /// </summary>
    private static ScreenInfo Screen(UIScreenBase screen)
    {
        var template = new UiNode { Name = screen.GetType().Name, SizeDelta = new(400f) };
        template.Add(screen);
        return new() { Template = template };
    }

    /// <summary>
    /// The order of the screens passed in does not decide which is on top; that follows from the
    /// order of opening.
    /// </summary>
    private static UIFrame Popups(params ScreenInfo[] screens)
    {
        var frame = new UISettings
        {
            layers =
            [
                new()
                {
                    Name = "Popups",
                    LayerType = LayerType.Popup,
                    Screens = [.. screens],
                },
            ],
        }.BuildUIFrame();
        frame.Initialize(null);
        return frame;
    }
}
